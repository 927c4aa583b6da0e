namespace Lanewise.Game.School.Layouts;

/// <summary>The kinds of scenery a lesson sets beside or on its route.</summary>
public enum PropKind
{
    /// <summary>A traffic cone (no collider: traffic drives on).</summary>
    Cone,

    /// <summary>A striped barrier board across the driver's half of the road (scenery only).</summary>
    Barrier,

    /// <summary>A speed bump across the driver's half of the road: a low solid hump the car rides over.</summary>
    Bump,

    /// <summary>An obstacle with its striped object-marker board, to be driven clear of.</summary>
    Marker,

    /// <summary>A boom barrier whose arm a "Sensor" zone lifts as the car comes and lowers once it is through.</summary>
    BoomBarrier,

    /// <summary>The pedestrian at a zebra crossing, with the traffic blocker held while she crosses.</summary>
    Pedestrian,

    /// <summary>
    /// A car waiting on the cross road to the driver's left of the junction at the end of the leg; a "cross"
    /// zone starts it, and it drives over the junction in front of the car and away.
    /// </summary>
    CrossCar,

    /// <summary>A hill across the road, its foot at the prop's place: a climb, a level top and a descent the car drives over.</summary>
    Hill,

    /// <summary>A roadside sign board with <see cref="PropPlan.Sign"/>, judged by nothing.</summary>
    Sign,
}

namespace Lanewise.Game.Shared.Cars;

/// <summary>The measurements that give each garage car its silhouette (metres; z forward from the car's centre).</summary>
public sealed record CarShape
{
    public required string Name { get; init; }

    public float Length { get; init; } = 4.3f;

    public float Width { get; init; } = 1.8f;

    /// <summary>Height of the underside of the body above the road.</summary>
    public float Ride { get; init; } = 0.3f;

    /// <summary>Height of the lower body (up to the window line).</summary>
    public float BodyHeight { get; init; } = 0.62f;

    /// <summary>How far the bonnet slopes back from the nose at the window line.</summary>
    public float NoseSlope { get; init; } = 0.35f;

    public float TailSlope { get; init; } = 0.15f;

    /// <summary>Back and front of the cabin at its base, and its height.</summary>
    public (float Back, float Front) Cabin { get; init; } = (-1.2f, 0.9f);

    public float CabinHeight { get; init; } = 0.58f;

    /// <summary>How much shorter the roof is than the cabin base at the back and front (rear window and windscreen rake).</summary>
    public (float Back, float Front) Rake { get; init; } = (0.35f, 0.6f);

    public float WheelBase { get; init; } = 2.6f;

    public float WheelRadius { get; init; } = 0.32f;

    /// <summary>Van-like cabins are painted, with a window band, instead of all glass.</summary>
    public bool PaintedCabin { get; init; }

    /// <summary>Pickups: an open load bed behind the cabin.</summary>
    public bool LoadBed { get; init; }

    public bool Spoiler { get; init; }

    public Lanewise.Engine.Rendering.Color Paint { get; init; } = Lanewise.Engine.Rendering.Color.Hex("#c0392b");

    public Lanewise.Engine.Rendering.Color Rim { get; init; } = Lanewise.Engine.Rendering.Color.Hex("#c8ccd0");

    public float Top => Ride + BodyHeight + CabinHeight;
}

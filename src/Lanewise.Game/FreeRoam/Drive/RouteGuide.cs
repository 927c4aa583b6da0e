using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The free city's destination, chosen on the big map: the route to it by road (drawn by the maps), the
/// guidance arrow over the car pointing along it, a new route when the car has left this one for a while,
/// and a notice on arrival, which ends it. Nothing is chosen at the start; the race and the stunt course
/// end it when they begin.
/// </summary>
public sealed class RouteGuide : Component
{
    /// <summary>Metres off the route (more than a lane) that count as having left it.</summary>
    public const float OffRouteMetres = 5f;

    /// <summary>Seconds off the route before a new one is planned from where the car is.</summary>
    public const float OffRouteSeconds = 2.5f;

    /// <summary>Metres from the route's end that count as arrived.</summary>
    public const float ArrivedMetres = 8f;

    /// <summary>Metres ahead along the route that the arrow points to.</summary>
    public const float LookAhead = 10f;

    public const float NoticeSeconds = 3f;

    /// <summary>What a destination picked off the map (not a named spot) is called.</summary>
    public const string PinName = "MAP PIN";

    private float _offFor;
    private double _noticeAt;

    public RoadGraph? Graph { get; init; }

    public gameManager? Manager { get; init; }

    /// <summary>The arrival notice, and the line that names the destination and the way left.</summary>
    public UiText? Notice { get; init; }

    public UiText? Status { get; init; }

    /// <summary>The big map's CLEAR button, shown while there is a destination.</summary>
    public SceneObject? ClearButton { get; set; }

    public Vector3? Destination { get; private set; }

    public string DestinationName { get; private set; } = "";

    public Route? Route { get; private set; }

    /// <summary>Counts every change of route (planned, planned again, cleared), so a map redraws only then.</summary>
    public int Version { get; private set; }

    /// <summary>How often the route has been planned again since the destination was chosen.</summary>
    public int Replans { get; private set; }

    public static RouteGuide? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<RouteGuide>() is { } found && !found.Object.IsDestroyed ? found : null;

    /// <summary>Adds the destination to the free city: the guide, its notice and status line, and an arrow follower on each car's guidance arrow.</summary>
    public static RouteGuide Build(DriveWorld world, RoadGraph graph, gameManager gm)
    {
        var main = world.Hud.Main;
        var notice = UiBuild.Label(main, "RouteNotice", "", 44, UiBuild.Top, new Vector2(0, 160), new Vector2(1100, 64), color: Theme.Go, bold: true);
        notice.Shadow = true;
        notice.Object.SetActive(false);
        var status = UiBuild.Label(main, "RouteStatus", "", 28, UiBuild.TopRight, new Vector2(-30, 436), new Vector2(420, 40), TextAlign.Right, bold: true);
        status.Shadow = true;
        status.Object.SetActive(false);
        foreach (var car in world.Cars)
        {
            car.GetComponent<PlayerHolder>()?.arrow?.AddComponent(new ArrowPointer());
        }

        var guide = world.Scene.Add("RouteGuide").AddComponent(new RouteGuide { Graph = graph, Manager = gm, Notice = notice, Status = status });
        guide.ClearButton = DestinationMap.Fit(gm, guide);
        return guide;
    }

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    /// <summary>True while a course (the race, the stunt) is under way: no destination then.</summary>
    public Func<bool>? CourseRunning { get; set; }

    private bool Held => CourseRunning?.Invoke() == true;

    /// <summary>Drives to <paramref name="destination"/>, called <paramref name="name"/>; the same named spot again ends the guidance instead.</summary>
    public void Choose(Vector3 destination, string name)
    {
        if (Held)
        {
            return;
        }

        if (Destination != null && name != PinName && name == DestinationName)
        {
            Clear();
            return;
        }

        Destination = destination;
        DestinationName = name;
        Replans = 0;
        Plan();
        ClearButton?.SetActive(true);
    }

    /// <summary>Ends the guidance: no destination, no route, no arrow.</summary>
    public void Clear()
    {
        if (Destination == null)
        {
            return;
        }

        Destination = null;
        DestinationName = "";
        Route = null;
        Version++;
        _offFor = 0f;
        if (Arrow() is { } arrow)
        {
            arrow.Back = null;
            arrow.Object.SetActive(false);
        }

        Status?.Object.SetActive(false);
        ClearButton?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Destination == null)
        {
            return;
        }

        if (Held)
        {
            Clear();
            return;
        }

        if (Manager?.PlayerCar is not { } car)
        {
            return;
        }

        if (Route == null && !Plan())
        {
            return;
        }

        var at = car.Object.Position;
        if (Flat(at - Route!.Goal).Length() < ArrivedMetres)
        {
            Arrived();
            return;
        }

        var (off, along) = Route.Nearest(at);
        _offFor = off > OffRouteMetres ? _offFor + Time.Delta : 0f;
        if (_offFor >= OffRouteSeconds)
        {
            Replans++;
            Plan();
            (_, along) = Route.Nearest(at);
        }

        Point(car, Route.PointAt(along + LookAhead));
        if (Status != null)
        {
            Status.Text = string.Create(CultureInfo.InvariantCulture, $"TO {DestinationName}  {MathF.Max(0f, Route.Length - along):0} m");
            Status.Object.SetActive(true);
        }
    }

    private bool Plan()
    {
        if (Graph == null || Destination is not { } goal || Manager?.PlayerCar is not { } car)
        {
            return false;
        }

        Route = RoutePlanner.Plan(Graph, car.Object.Position, car.Object.Forward, goal);
        Version++;
        _offFor = 0f;
        return Route != null;
    }

    private void Arrived()
    {
        string name = DestinationName;
        Clear();
        if (Notice != null)
        {
            Notice.Text = name == PinName ? "YOU HAVE ARRIVED" : "YOU HAVE ARRIVED: " + name;
            Notice.Object.SetActive(true);
            _noticeAt = Time.Now;
            CallLater(nameof(HideNotice), NoticeSeconds);
        }
    }

    private void HideNotice()
    {
        if (Notice != null && Time.Now - _noticeAt >= NoticeSeconds - 0.05)
        {
            Notice.Object.SetActive(false);
        }
    }

    // The arrow sits where the driver sees it: over the roof from behind, ahead of the bonnet from the cockpit.
    private void Point(CarController car, Vector3 towards)
    {
        if (Arrow() is not { } arrow || car.Object.GetComponent<PlayerHolder>() is not { } holder)
        {
            return;
        }

        bool cockpit = Manager?.drv_camera is [{ Mode: CameraMode.Cockpit }, ..];
        arrow.Object.LocalPosition = cockpit ? holder.frontViewpos : holder.currentpos;
        arrow.Back = towards;
        arrow.Object.SetActive(true);
    }

    /// <summary>The guidance arrow's follower on the player's car.</summary>
    public ArrowPointer? Arrow() => Manager?.PlayerCar?.Object.GetComponent<PlayerHolder>()?.arrow?.GetComponent<ArrowPointer>();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

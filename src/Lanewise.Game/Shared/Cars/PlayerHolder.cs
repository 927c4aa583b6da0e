using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// On each school car: the parts of the car the lessons switch (cameras, driver figures, indicator lamps,
/// effects, the guidance arrow). Every frame, with <see cref="brake"/> set, it brakes the car hard while
/// it drives forwards above 10 km/h.
/// </summary>
public sealed class PlayerHolder : Component
{
    /// <summary>Brake assist pull against the car's heading, m/s² (independent of the car's mass).</summary>
    public const float BrakeAssist = 25f;

    public SceneObject? frontCameraPostion;
    public SceneObject? backCameraPostion;
    public SceneObject? topCamera;
    public SceneObject? internalView;
    public SceneObject? externalView;
    public SceneObject? externalSteering;
    public SceneObject? interierSteering;
    public SceneObject? backCamera;
    public SceneObject? driver;
    public SceneObject? walkDriver;
    public SceneObject? particle;
    public SceneObject? fireworks;
    public SceneObject? leftIndecator;
    public SceneObject? rightIndecator;
    public SceneObject? rpmNedle;
    public SceneObject? speedNedle;
    public SceneObject? arrow;
    public SceneObject? jumpDriver;
    public SceneObject? rainParticle;
    public SceneObject? headLight;
    public SceneObject? internalTxt;

    /// <summary>The arrow's local position in the third-person view; saved when the lesson scene starts.</summary>
    public Vector3 currentpos;

    /// <summary>The arrow's local position in the cockpit view.</summary>
    public Vector3 frontViewpos;

    /// <summary>Brake assist on.</summary>
    public bool brake;

    protected override void OnFrame()
    {
        if (!brake)
        {
            return;
        }

        var car = VehicleSettings.Of(Runtime).ActivePlayerVehicle;
        if (car?.Body is { } body && car.SpeedKmh > 10f && !car.IsReversing)
        {
            body.AddForce(-Object.Forward * BrakeAssist, ForceMode.Acceleration);
        }
    }
}

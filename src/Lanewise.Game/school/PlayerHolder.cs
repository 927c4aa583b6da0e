using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.school;

/// <summary>The parts of a player car that the lessons switch: driver figures, indicator lamps, effects, the guidance arrow.</summary>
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
    public Vector3 currentpos;
    public Vector3 frontViewpos;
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

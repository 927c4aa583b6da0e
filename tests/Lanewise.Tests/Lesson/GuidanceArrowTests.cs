using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Xunit.Abstractions;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// The guidance arrow reads as an arrow from the lesson's chase camera: whichever way it points, its drawn
/// shape is long along the way it points, not a squat smudge or a thin line, and big enough to see.
/// </summary>
public class GuidanceArrowTests(ITestOutputHelper output)
{
    // Degrees from the car's heading (positive to the left) the arrow is made to lead to.
    public static TheoryData<float> Ways => new() { 0f, 30f, 90f, -90f, -150f };

    [Theory]
    [MemberData(nameof(Ways))]
    public void From_the_chase_camera_the_arrow_is_longer_along_its_way_than_across(float degrees)
    {
        using var host = Lesson.Start(0);
        var screen = new Vector2(1280, 720);
        host.Runtime.Input.ScreenSize = screen;
        host.StartEngine();
        host.Advance(1.5f);
        var car = host.Dm().playerCar!;
        var arrow = car.GetComponent<PlayerHolder>()!.arrow!;
        float yaw = MathF.Atan2(car.Forward.X, car.Forward.Z) + (degrees * MathF.PI / 180f);
        arrow.GetComponent<ArrowFollow>()!.Back = car.Position + (new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * 40f);
        host.RunFrames(3);

        var camera = CameraView.Main(host.Runtime)!;
        var points = Drawn(arrow).Select(p => camera.ToScreen(p, screen)?.Point ?? throw new InvalidOperationException("the arrow is behind the camera")).ToList();
        var from = camera.ToScreen(arrow.Position, screen)!.Value.Point;
        var to = camera.ToScreen(arrow.Position + (arrow.Forward * 0.5f), screen)!.Value.Point;
        var way = Vector2.Normalize(to - from);
        var across = new Vector2(-way.Y, way.X);
        float length = points.Max(p => Vector2.Dot(p, way)) - points.Min(p => Vector2.Dot(p, way));
        float width = points.Max(p => Vector2.Dot(p, across)) - points.Min(p => Vector2.Dot(p, across));
        output.WriteLine($"{degrees}°: {length:0} px along, {width:0} px across");

        Assert.True(length >= 0.6f * width, $"pointing {degrees}° the arrow is drawn {length:0} px along its way and {width:0} px across: a smudge");
        Assert.True(MathF.Min(length, width) >= 0.04f * screen.Y, $"pointing {degrees}° the arrow is only {length:0}x{width:0} px");
        Assert.True(Math.Max(length, width) <= 0.3f * screen.Y, $"pointing {degrees}° the arrow spans {length:0}x{width:0} px");
    }

    // Every corner the arrow's drawn parts have, in the world: a custom mesh's points, a built-in shape's box.
    private static IEnumerable<Vector3> Drawn(SceneObject arrow)
    {
        var points = new List<Vector3>();
        arrow.Visit(o =>
        {
            if (o.GetComponent<MeshRenderer>() is not { } r || !o.ActiveInHierarchy)
            {
                return;
            }

            IEnumerable<Vector3> local = r.Mesh.Shape == MeshShape.Custom
                ? r.Mesh.Positions
                : from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z);
            points.AddRange(local.Select(p => Vector3.Transform(p, o.WorldMatrix)));
        });
        return points;
    }
}

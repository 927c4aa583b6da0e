using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// The pointing hands a newcomer is shown stay hints: from the frame they appear on, at every window shape,
/// each keeps to a small share of the screen and to its place by what it points at.
/// </summary>
public class HintHandTests
{
    private const float MaxShare = 0.25f;

    // 16:9, 4:3, 21:9 and a window stood on end.
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 1600, 1200 }, { 2560, 1080 }, { 900, 1400 } };

    // The hand over the turn notice's sign in lesson 2, seen from the chase camera as the instructor drives
    // past it without signalling (so the hand is shown).
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_turn_hint_hand_never_takes_more_than_a_quarter_of_the_screen(int width, int height)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 1));
        host.FrameDuration = 1f / 25f;
        var screen = new Vector2(width, height);
        host.Runtime.Input.ScreenSize = screen;
        host.RunFrames(3);
        var dm = host.Dm();
        dm.Object.AddComponent(new Instructor { Careless = Carelessness.NoIndicator });
        var hint = host.Runtime.AllObjects().Select(o => o.GetComponent<messageHolder>()?.handAnm).Single(h => h is { Parent.ActiveInHierarchy: true })!;

        var shares = new List<(float W, float H, bool OnScreen)>();
        Assert.True(host.RunUntil(() => hint.ActiveInHierarchy, 120f), "the hint never showed");
        host.RunUntil(
            () =>
            {
                if (CameraView.Main(host.Runtime) is { } camera && Rect(camera, hint, screen) is { } r)
                {
                    // What lies off the screen's edge covers nothing.
                    float w = MathF.Min(r.X + r.W, width) - MathF.Max(r.X, 0), h = MathF.Min(r.Y + r.H, height) - MathF.Max(r.Y, 0);
                    bool on = w > 0 && h > 0;
                    shares.Add((on ? w / width : 0, on ? h / height : 0, on));
                }

                return shares.Count > 250;
            },
            15f);

        Assert.True(shares.Count > 0 && shares[0].OnScreen, "the hint is not on screen on the frame it appears");
        float worst = shares.Max(s => MathF.Max(s.W, s.H));
        Assert.True(worst <= MaxShare, $"at {width}x{height} the hint hand spans {worst:P0} of the screen");
    }

    // The seat-belt hint: on its first frames and later, on screen, small, and by the belt's button.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_seat_belt_hand_stays_on_screen_and_by_the_belt_from_its_first_frame(int width, int height)
    {
        using var host = Lesson.Start(4);
        host.Runtime.Input.ScreenSize = new Vector2(width, height);
        HudScaler.FitAll(host.Runtime);
        host.StartEngine();
        var dm = host.Dm();
        var hand = dm.handAnimate!;
        Assert.True(host.RunUntil(() => hand.ActiveInHierarchy, 10f), "the seat-belt hint never showed");

        for (int frame = 0; frame < 40; frame++)
        {
            var ui = host.Runtime.Ui;
            var r = ui.RectOf(hand);
            var belt = ui.RectOf(dm.seatBeltBtn!);
            string at = $"{width}x{height}, frame {frame}: hand {r}";
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.W <= width + 0.5f && r.Y + r.H <= height + 0.5f, at + " leaves the screen");
            Assert.True(MathF.Max(r.W / width, r.H / height) <= MaxShare, at + " is too big");
            Assert.True(Vector2.Distance(r.Center, belt.Center) <= 1.5f * MathF.Max(belt.W, belt.H), at + $" is not by the belt {belt}");
            host.RunFrames(frame < 4 ? 1 : 10);
        }
    }

    // The hint's picture (a unit quad scaled by the object) as the camera draws it on a screen of this size.
    private static ScreenRect? Rect(CameraView camera, SceneObject hint, Vector2 screen)
    {
        var corners = new List<Vector2>();
        foreach (var (x, y) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
        {
            var world = Vector3.Transform(new Vector3(x, y, 0), hint.WorldMatrix);
            if (camera.ToScreen(world, screen) is not { } p)
            {
                return null;
            }

            corners.Add(p.Point);
        }

        float minX = corners.Min(c => c.X), minY = corners.Min(c => c.Y);
        return new ScreenRect(minX, minY, corners.Max(c => c.X) - minX, corners.Max(c => c.Y) - minY);
    }
}

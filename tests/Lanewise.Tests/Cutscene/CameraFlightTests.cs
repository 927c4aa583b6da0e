/*
 * Follows the intro camera from its start point along the chain of camera points, up to the
 * hand-over to the walk-in and then the lesson objective. The tests build a CutsceneScene, advance
 * simulated time and read the flight's public state, such as its current destination and look
 * target. Point 0 is never a destination in the expected routes: with five points the legs go to
 * 1, 2, 3 and 4.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Cutscene;

public sealed class CameraFlightTests
{
    // Per leg (destination point): the point the camera turns toward, or -1 for no turn.
    [Theory]
    [InlineData(2, new[] { 1 }, new[] { -1 })]
    [InlineData(3, new[] { 1, 2 }, new[] { 0, 1 })]
    [InlineData(5, new[] { 1, 2, 3, 4 }, new[] { 0, 2, 2, 3 })]
    public void Flight_visits_the_points_in_order_and_turns_toward_the_look_points(int points, int[] legs, int[] looks)
    {
        var s = CutsceneScene.Start(points);
        var flight = s.Flight;
        var visited = new List<int>();
        var lookedAt = new List<int>();
        int restSteps = 0;
        long lastStep = -1;
        // The limit of 60 simulated seconds makes a flight that never lands fail the checks below
        // instead of looping forever.
        while (flight.Object.ActiveSelf && s.Host.Runtime.Time.Now < 60)
        {
            s.Host.RunFrames(1);
            long step = s.Host.Runtime.Time.PhysicsStepCount;
            // Frames and physics steps need not match one to one, so a frame without a new step is
            // skipped; otherwise the resting step could be counted twice.
            if (step == lastStep || !flight.startAnim)
            {
                continue;
            }

            lastStep = step;
            int leg = Array.IndexOf(s.Points, flight.EndPos);
            if (visited.Count == 0 || visited[^1] != leg)
            {
                visited.Add(leg);
                // -2 marks a leg whose look target has not been sampled yet, kept apart from -1,
                // which means no turn. The next condition replaces it within the same step.
                lookedAt.Add(-2);
            }

            // Only steps spent flying (not resting) tell which way the camera turns.
            if (lookedAt[^1] == -2 || Vector3.Distance(flight.Object.Position, flight.EndPos!.Position) > 0.5f)
            {
                lookedAt[^1] = flight.temp == null ? -1 : Array.IndexOf(s.Points, flight.temp);
            }

            restSteps += flight.count == 1 ? 1 : 0;
        }

        Assert.False(flight.Object.ActiveSelf);
        Assert.Equal(legs, visited);
        Assert.Equal(looks, lookedAt);
        Assert.Equal(1, restSteps); // one physics step resting at point 1, its target being point 1 again
        Assert.True(Vector3.Distance(s.Points[^1].Position, flight.Object.Position) < 1e-3f);
        Assert.True(s.Holder.walkDriver!.ActiveSelf);
        Assert.True(s.Manager.skipButton!.ActiveSelf);
    }

    [Fact]
    public void Flight_waits_a_second_at_the_start_point()
    {
        var s = CutsceneScene.Start();
        // 0.9 s falls just short of the one-second wait, and the further 0.2 s takes the total to
        // 1.1 s, just past it.
        s.Host.Advance(0.9f);
        Assert.False(s.Flight.startAnim);
        Assert.Equal(s.StartPoint.Position, s.Flight.Object.Position);
        s.Host.Advance(0.2f);
        Assert.True(s.Flight.startAnim);
        Assert.NotEqual(s.StartPoint.Position, s.Flight.Object.Position);
    }

    [Fact]
    public void Flight_with_no_speed_never_hands_over()
    {
        var s = CutsceneScene.Start(posSpeed: 0f);
        s.Host.Advance(10f);
        Assert.True(s.Flight.Object.ActiveSelf);
        Assert.False(s.Holder.walkDriver!.ActiveSelf);
        Assert.True(s.Manager.skipButton!.ActiveSelf, "a flight that never lands leaves no way on");
    }

    [Fact]
    public void Flight_ends_in_the_lesson_objective_after_the_walk_in()
    {
        var s = CutsceneScene.Start();
        // The 40 s limit covers both the flight and the walk-in that follows it.
        Assert.True(s.Host.RunUntil(() => s.Manager.objectivePanel!.ActiveSelf, 40f));
        Assert.True(s.Holder.driver!.ActiveSelf);
        Assert.False(s.Holder.walkDriver!.ActiveSelf);
        Assert.Same(s.DrivingView, Lanewise.Engine.Rendering.CameraView.Main(s.Host.Runtime));
    }
}

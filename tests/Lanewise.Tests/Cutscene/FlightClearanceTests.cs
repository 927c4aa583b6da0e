/*
 * Plays the driving school's opening flight for level IDs 0 to 11 and measures, frame by frame,
 * how far the camera stays above the highest top at its own position.
 */
using System.Numerics;
using Lanewise.Game.School.Intro;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Cutscene;

public sealed class FlightClearanceTests
{
    public static TheoryData<int> FlownLessons => new(Enumerable.Range(0, 12));

    // A leg between two points over the route may cut across a block with a tall tower in it.
    [Theory]
    [MemberData(nameof(FlownLessons))]
    public void The_opening_flight_stays_above_the_rooftops(int levelID)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, levelID));
        host.FrameDuration = 1f / 20f;
        host.RunFrames(1);
        var flight = host.Find("ViewCamera").GetComponent<DriverModeCutScene>()!;
        float lowest = float.PositiveInfinity;
        int steps = 0;
        // The flight counts as over once its object is deactivated; the 90 on the game clock keeps
        // a flight that hangs from looping forever.
        while (flight.Object.ActiveSelf && host.Runtime.Time.Now < 90)
        {
            host.RunFrames(1);
            var at = flight.Object.Position;
            if (!flight.startAnim)
            {
                continue;
            }

            steps++;
            float roof = FlightClearance.HighestTop(host.Runtime.Physics, at, at);
            lowest = MathF.Min(lowest, at.Y - roof);
        }

        // With no sample taken, lowest would stay at infinity and the clearance check would pass
        // without a flight.
        Assert.True(steps > 20, "the flight flew");
        Assert.True(lowest > 1f, $"the camera came within {lowest:0.0} m of a roof (or went inside one)");
    }
}

using System.Numerics;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>The stunt courses.</summary>
public static class StuntCourses
{
    private const float H = StuntCourseBuilder.Height;
    private const float Ground = 0.05f;
    private const float Foot = StuntCourseBuilder.LoopFootZ;

    // The way out of the loop starts beside the way in (see StuntLoopBuilder).
    private static readonly Vector3 Exit = new Vector3(0, 0, Foot) + StuntLoopBuilder.ExitOffset;

    /// <summary>
    /// The elevated course east of the town: a deck on pillars with a big ramp and jump, a kicker with a
    /// shorter gap, a long descent back to the ground that gives the speed for the loop, and the way out.
    /// </summary>
    public static readonly StuntCourse AboveCity = new(StuntCourseBuilder.X, H, StuntCourseBuilder.Width, StartZ: -158f,
    [
        new StuntSlab("DeckA", -165f, H, -100f, H),
        new StuntSlab("RampUp", -100f, H, -86f, H + 4f),
        new StuntRamp("BigJump", -87f, H + 4f, "stuntactioncam", new Vector3(16f, 8f, -74f)) { JumpKmh = 50f },
        new StuntSlab("DeckB", -74f, H, -10f, H),
        new StuntSlab("Kicker", -10f, H, -3f, H + 1.6f),
        new StuntRamp("Kick", -4f, H + 1.6f, "stuntactioncamnew", new Vector3(-15f, 5f, 6f)) { JumpKmh = 50f },
        new StuntSlab("DeckC", 5f, H, 60f, H),
        new StuntSlab("Descent", 60f, H, 150f, Ground),
        new StuntSlab("RunOut", 150f, Ground, 172f, Ground),
        new StuntFunnel(160f, 172f, StuntLoopBuilder.TrackWidth),
        new StuntSlab("LoopEntry", 172f, Ground, Foot, Ground) { Width = StuntLoopBuilder.TrackWidth },
        new StuntRamp("LoopCam", Foot - 12f, Ground, "stuntactioncam", new Vector3(-24f, 3f - H, Foot + 2f)),
        new StuntLoop("Loop", Foot, EntryKmh: 65f),

        // Coming out of the loop the car still rides low, its box below the road: the first stretch of the way
        // out is for the wheels only, so the box meets no edge.
        new StuntSlab("LoopExitLip", Exit.Z - 3f, Ground, Exit.Z + 10f, Ground) { X = Exit.X, Width = StuntLoopBuilder.TrackWidth, RaysOnly = true },
        new StuntSlab("LoopExit", Exit.Z + 10f, Ground, Exit.Z + 45f, Ground) { X = Exit.X, Width = StuntLoopBuilder.TrackWidth },
    ]);

    public static readonly IReadOnlyList<StuntCourse> All = [AboveCity];
}

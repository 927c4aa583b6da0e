namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// One junction's signals in one frame: what each of its four roads showed (two bits a road), and the cycle's
/// phase, its time in that phase and the road held green for good (-1 for none), so the cycle can be set again.
/// </summary>
public readonly record struct SignalSample(byte Roads, byte Phase, sbyte ForcedRoad, float PhaseTime)
{
    public Packages.traffic.SignalState Road(int road) => (Packages.traffic.SignalState)((Roads >> (road * 2)) & 3);

    public static byte Pack(Packages.traffic.SignalState r0, Packages.traffic.SignalState r1, Packages.traffic.SignalState r2, Packages.traffic.SignalState r3) =>
        (byte)((int)r0 | ((int)r1 << 2) | ((int)r2 << 4) | ((int)r3 << 6));
}

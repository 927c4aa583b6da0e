namespace Lanewise.Packages.traffic;

/// <summary>
/// The signal timing of one intersection. Roads 0 and 2 (north–south) share a phase, roads 1 and 3
/// (east–west) the other: green, yellow, a short all-red, then the other pair. Once a road is switched to
/// green for good, the other pair finishes its yellow and all-red, and the road's pair then stays green
/// while the other pair stays red; nothing changes it again.
/// </summary>
public sealed class SignalCycle
{
    // Phases: 0 N–S green, 1 N–S yellow, 2 all red, 3 E–W green, 4 E–W yellow, 5 all red.
    private const int PhaseCount = 6;
    private int _phase;
    private float _time;

    public SignalCycle(float startOffset = 0f, float green = 12f, float yellow = 3f, float allRed = 2f)
    {
        GreenSeconds = green;
        YellowSeconds = yellow;
        AllRedSeconds = allRed;
        Advance(startOffset);
        Changed = false;
    }

    public float GreenSeconds { get; }

    public float YellowSeconds { get; }

    public float AllRedSeconds { get; }

    /// <summary>The road held green for good, or -1 while the cycle runs.</summary>
    public int ForcedRoad { get; private set; } = -1;

    /// <summary>True once a road was switched to green for good: the cycle never changes again on its own.</summary>
    public bool DoNotChangeAgain => ForcedRoad >= 0;

    /// <summary>Set by <see cref="Advance"/> when any road's state changed; cleared by the caller.</summary>
    public bool Changed { get; set; }

    /// <summary>Seconds spent in the current phase.</summary>
    public float PhaseTime => _time;

    /// <summary>The current phase, 0 to 5 (N–S green, yellow, all red, E–W green, yellow, all red).</summary>
    public int Phase => _phase;

    /// <summary>
    /// Sets the cycle to a state read earlier from <see cref="Phase"/>, <see cref="PhaseTime"/> and <see cref="ForcedRoad"/>,
    /// so a second copy of a town can show the same signals; out-of-range values are brought into range.
    /// </summary>
    public void Restore(int phase, float phaseTime, int forcedRoad)
    {
        _phase = ((phase % PhaseCount) + PhaseCount) % PhaseCount;
        _time = float.IsFinite(phaseTime) ? Math.Clamp(phaseTime, 0f, Length(_phase)) : 0f;
        ForcedRoad = forcedRoad is >= 0 and < 4 ? forcedRoad : -1;
        Changed = true;
    }

    public SignalState StateOf(int road) => StateAt(_phase, road);

    private static SignalState StateAt(int phase, int road)
    {
        bool northSouth = road % 2 == 0;
        return (phase, northSouth) switch
        {
            (0, true) or (3, false) => SignalState.Green,
            (1, true) or (4, false) => SignalState.Yellow,
            _ => SignalState.Red,
        };
    }

    /// <summary>
    /// Seconds until <paramref name="road"/>'s lamp changes from the state it shows now (its red lasts through the
    /// all-reds and the other pair's green and yellow); null when it never changes again.
    /// </summary>
    public float? SecondsLeft(int road)
    {
        var now = StateOf(road);
        float left = Length(_phase) - _time;
        for (int i = 1, phase = _phase; i <= PhaseCount; i++)
        {
            if (DoNotChangeAgain && phase == OwnGreen)
            {
                return null;
            }

            phase = NextPhase(phase);
            if (StateAt(phase, road) != now)
            {
                return MathF.Max(0f, left);
            }

            left += Length(phase);
        }

        return null;
    }

    private float Length(int phase) => phase switch { 0 or 3 => GreenSeconds, 1 or 4 => YellowSeconds, _ => AllRedSeconds };

    private int NextPhase(int phase)
    {
        int next = (phase + 1) % PhaseCount;
        return DoNotChangeAgain && (next == 0 || next == 3) ? OwnGreen : next;
    }

    /// <summary>Holds <paramref name="road"/>'s pair green from now on (after the other pair's yellow and all-red, if it was green).</summary>
    public void SwitchToGreenForGood(int road)
    {
        road = ((road % 4) + 4) % 4;
        ForcedRoad = road;
        int own = OwnGreen;
        if (_phase == own + 1)
        {
            SetPhase(own); // its own yellow: back to green
        }
        else if (_phase == (own + 3) % PhaseCount)
        {
            SetPhase((own + 4) % PhaseCount); // the other pair's green ends now: to its yellow
        }
    }

    private int OwnGreen => ForcedRoad % 2 == 0 ? 0 : 3;

    public void Advance(float dt)
    {
        _time += dt;
        while (true)
        {
            if (DoNotChangeAgain && _phase == OwnGreen)
            {
                _time = 0;
                return;
            }

            float length = Length(_phase);
            if (_time < length)
            {
                return;
            }

            _time -= length;
            _phase = NextPhase(_phase);
            Changed = true;
        }
    }

    private void SetPhase(int phase)
    {
        _phase = phase;
        _time = 0;
        Changed = true;
    }
}

using System.Numerics;

namespace Lanewise.Engine.Input;

/// <summary>
/// One frame of input: keys held and their edges, the mouse (which acts as the finger on the UI) and
/// one gamepad. The host fills it before each frame; edges are cleared after the frame.
/// Positions are window pixels with the origin at the top left.
/// <para>A host that sees every device event may feed several changes in one frame: a key pressed and
/// released between two frames then reads as both pressed and released (and not down), each press is
/// counted, and the pointer's presses and releases are kept in order in <see cref="PointerChanges"/>.</para>
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly Dictionary<Key, int> _pressCounts = new();
    private readonly List<PointerChange> _pointerChanges = new();
    private readonly HashSet<PadButton> _padDown = new();
    private readonly HashSet<PadButton> _padPressed = new();
    private readonly HashSet<Key> _padHeldKeys = new();
    private readonly List<Key> _devicePressed = new();
    private readonly HashSet<Key> _heldDevice = new();
    private readonly System.Text.StringBuilder _typed = new();

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Left stick, each axis -1 … 1 (x right, y down).</summary>
    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>Analogue triggers 0 … 1.</summary>
    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    /// <summary>The connected controller's name, and whether it is taken for a wheel (its name says so, or it has a calibration).</summary>
    public string ControllerName { get; set; } = "";

    public bool WheelConnected { get; set; }

    /// <summary>The calibrated wheel: steering -1 (left) … 1, accelerator and brake 0 … 1; zero without a calibrated wheel.</summary>
    public float WheelSteer { get; set; }

    public float WheelThrottle { get; set; }

    public float WheelBrake { get; set; }

    /// <summary>The controller's raw axes this frame, as it reports them (the calibration page reads them).</summary>
    public IReadOnlyList<float> RawAxes { get; set; } = [];

    /// <summary>The wheel calibrations known, by device name (the game keeps them in the preferences).</summary>
    public Dictionary<string, WheelSetting> Wheels { get; } = new(StringComparer.Ordinal);

    /// <summary>Window size in pixels (the UI scales from its reference resolution to this).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>True when the window has just regained focus (app-open ads listen for it).</summary>
    public bool FocusRegained { get; set; }

    /// <summary>The player's key assignments, applied to keys that come from the keyboard.</summary>
    public KeyRemap Remap { get; } = new();

    /// <summary>The pad buttons that work game keys (the player's pad assignments); the stick and triggers stay analogue.</summary>
    public PadRemap PadRemap { get; } = new();

    /// <summary>Keyboard keys (before <see cref="Remap"/>) that went down this frame, for screens that capture a key.</summary>
    public IReadOnlyList<Key> DeviceKeysPressed => _devicePressed;

    /// <summary>Characters typed this frame (text entry), in order.</summary>
    public string TypedText => _typed.ToString();

    public bool IsDown(Key k) => _down.Contains(k);

    public bool WasPressed(Key k) => _pressed.Contains(k);

    public bool WasReleased(Key k) => _released.Contains(k);

    /// <summary>How many times the key went down this frame (quick taps between two frames each count).</summary>
    public int PressCount(Key k) => _pressCounts.TryGetValue(k, out int n) ? n : 0;

    /// <summary>The pointer's presses and releases of this frame, in the order they happened.</summary>
    public IReadOnlyList<PointerChange> PointerChanges => _pointerChanges;

    public bool IsDown(PadButton b) => _padDown.Contains(b);

    public bool WasPressed(PadButton b) => _padPressed.Contains(b);

    /// <summary>Pad buttons that went down this frame, for screens that capture a button.</summary>
    public IReadOnlyCollection<PadButton> PadPressed => _padPressed;

    /// <summary>The device's back key went down this frame (Escape, or the pad's Back or B button).</summary>
    public bool BackPressed => WasPressed(Key.Escape) || WasPressed(PadButton.Back) || WasPressed(PadButton.FaceRight);

    /// <summary>
    /// Marks this frame's press of <paramref name="k"/> as used: later readers see no press, and so do
    /// the keyboard key and the pad buttons that stand for it. The key stays down while held.
    /// </summary>
    public void Consume(Key k)
    {
        _pressed.Remove(k);
        _pressCounts.Remove(k);
        _devicePressed.RemoveAll(d => d == k || Remap.Resolve(d) == k);
        _padPressed.RemoveWhere(b => PadRemap.Resolve(b) == k);
    }

    /// <summary>Marks this frame's press of <paramref name="b"/> as used, with the game key it stands for.</summary>
    public void Consume(PadButton b)
    {
        _padPressed.Remove(b);
        if (PadRemap.Resolve(b) is var k and not Key.None)
        {
            _pressed.Remove(k);
            _pressCounts.Remove(k);
        }
    }

    public void SetKey(Key k, bool down)
    {
        if (down)
        {
            if (_down.Add(k))
            {
                _pressed.Add(k);
                _pressCounts[k] = PressCount(k) + 1;
            }
        }
        else if (_down.Remove(k))
        {
            _released.Add(k);
        }
    }

    /// <summary>A key from the keyboard: passed on as the game key it stands for.</summary>
    public void SetDeviceKey(Key device, bool down)
    {
        if (!down)
        {
            _heldDevice.Remove(device);
        }
        else if (_heldDevice.Add(device))
        {
            _devicePressed.Add(device);
        }

        var game = Remap.Resolve(device);
        if (game != Key.None && (down || !_padHeldKeys.Contains(game)))
        {
            SetKey(game, down);
        }
    }

    /// <summary>A character typed on the keyboard (control characters are ignored).</summary>
    public void TypeChar(char c)
    {
        if (!char.IsControl(c))
        {
            _typed.Append(c);
        }
    }

    /// <summary>A pad button: kept as itself, and passed on as the game key it works, if any (a key held on the keyboard stays down).</summary>
    public void SetPad(PadButton b, bool down)
    {
        if (down)
        {
            if (_padDown.Add(b))
            {
                _padPressed.Add(b);
            }
        }
        else
        {
            _padDown.Remove(b);
        }

        var game = PadRemap.Resolve(b);
        if (game == Key.None)
        {
            return;
        }

        bool padHolds = _padDown.Any(p => PadRemap.Resolve(p) == game);
        if (padHolds)
        {
            _padHeldKeys.Add(game);
            SetKey(game, true);
        }
        else if (_padHeldKeys.Remove(game) && !_heldDevice.Any(d => Remap.Resolve(d) == game))
        {
            SetKey(game, false);
        }
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerDown)
        {
            PointerPressed = true;
            _pointerChanges.Add(new PointerChange(position, true));
        }
        else if (!down && PointerDown)
        {
            PointerReleased = true;
            _pointerChanges.Add(new PointerChange(position, false));
        }

        PointerDown = down;
    }

    /// <summary>Clears the edges after a frame consumed them.</summary>
    public void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _pressCounts.Clear();
        _pointerChanges.Clear();
        _padPressed.Clear();
        _devicePressed.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        FocusRegained = false;
    }

    public void ReleaseAll()
    {
        _heldDevice.Clear();
        foreach (var k in _down.ToArray())
        {
            SetKey(k, false);
        }

        _padDown.Clear();
        _padHeldKeys.Clear();
        SetPointer(PointerPosition, false);
    }
}

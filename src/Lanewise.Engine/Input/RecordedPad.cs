using System.Globalization;

namespace Lanewise.Engine.Input;

/// <summary>
/// A recorded game controller in slot 0, played back by time: what tests and <c>--pad-feed</c> put in
/// place of a real pad or wheel. One event a line, "SECONDS WHAT …", # starts a comment:
/// <code>
/// 0    device 6 Wireless Pad      (connects: how many axes, then the device's name)
/// 1.0  press DpadDown             (a <see cref="PadButton"/> goes down …)
/// 1.1  release DpadDown           (… and up)
/// 2.0  tap FaceDown               (down, and up a tenth of a second later)
/// 3.0  axis 0 -0.75               (axis 0 moves to -0.75 and stays)
/// 9.0  unplug
/// </code>
/// </summary>
public sealed class RecordedPad : IPadSource
{
    private const double TapSeconds = 0.1;
    private readonly List<(double At, Action<RecordedPad> Apply)> _events;
    private readonly HashSet<PadButton> _down = new();
    private float[] _axes = [];
    private int _next;
    private bool _connected;
    private string _name = "";

    private RecordedPad(List<(double, Action<RecordedPad>)> events) => _events = events;

    public int SlotCount => 1;

    /// <summary>The time played up to.</summary>
    public double Now { get; private set; }

    /// <summary>True once every event has been played.</summary>
    public bool Done => _next >= _events.Count;

    public bool IsConnected(int slot) => slot == 0 && _connected;

    public string NameOf(int slot) => slot == 0 ? _name : "";

    public bool IsDown(int slot, PadButton button) => slot == 0 && _connected && _down.Contains(button);

    public int AxisCount(int slot) => slot == 0 && _connected ? _axes.Length : 0;

    public float Axis(int slot, int axis) => slot == 0 && _connected && axis >= 0 && axis < _axes.Length ? _axes[axis] : 0f;

    /// <summary>Plays every event up to <paramref name="seconds"/> (since the feed began).</summary>
    public void PlayTo(double seconds)
    {
        Now = seconds;
        while (_next < _events.Count && _events[_next].At <= seconds)
        {
            _events[_next++].Apply(this);
        }
    }

    /// <summary>Reads a feed; a line it does not understand throws <see cref="FormatException"/> naming the line.</summary>
    public static RecordedPad Parse(string text)
    {
        var events = new List<(double, Action<RecordedPad>)>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            string[] w = (hash >= 0 ? line[..hash] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0)
            {
                continue;
            }

            try
            {
                double at = double.Parse(w[0], NumberStyles.Float, CultureInfo.InvariantCulture);
                AddEvent(events, at, w);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"pad feed line {n + 1}: '{line.Trim()}' ({e.Message})", e);
            }
        }

        // Stable by time: events at one moment keep their written order.
        return new RecordedPad(events.Select((e, i) => (e, i)).OrderBy(p => p.e.Item1).ThenBy(p => p.i).Select(p => p.e).ToList());
    }

    private static void AddEvent(List<(double, Action<RecordedPad>)> events, double at, string[] w)
    {
        switch (w[1])
        {
            case "device":
                int axes = int.Parse(w[2], CultureInfo.InvariantCulture);
                string name = string.Join(' ', w.Skip(3));
                events.Add((at, p => p.Connect(name, axes)));
                break;
            case "press":
            case "release":
                var b = Enum.Parse<PadButton>(w[2]);
                bool down = w[1] == "press";
                events.Add((at, p => p.Set(b, down)));
                break;
            case "tap":
                var t = Enum.Parse<PadButton>(w[2]);
                events.Add((at, p => p.Set(t, true)));
                events.Add((at + TapSeconds, p => p.Set(t, false)));
                break;
            case "axis":
                int axis = int.Parse(w[2], CultureInfo.InvariantCulture);
                float value = float.Parse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture);
                if (!float.IsFinite(value))
                {
                    throw new FormatException("an axis value must be a number");
                }

                events.Add((at, p => p.Move(axis, Math.Clamp(value, -1f, 1f))));
                break;
            case "unplug":
                events.Add((at, p => p._connected = false));
                break;
            default:
                throw new FormatException($"unknown event '{w[1]}'");
        }
    }

    private void Connect(string name, int axes)
    {
        _connected = true;
        _name = name;
        _axes = new float[Math.Clamp(axes, 0, 16)];

        // A pad's triggers rest at -1.
        for (int a = PadAxis.LeftTrigger; a <= PadAxis.RightTrigger && a < _axes.Length; a++)
        {
            _axes[a] = -1f;
        }

        _down.Clear();
    }

    private void Set(PadButton b, bool down)
    {
        if (down)
        {
            _down.Add(b);
        }
        else
        {
            _down.Remove(b);
        }
    }

    private void Move(int axis, float value)
    {
        if (axis >= 0 && axis < _axes.Length)
        {
            _axes[axis] = value;
        }
    }
}

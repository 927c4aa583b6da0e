using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanewise.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Sees every key and mouse-button press and release as the window system delivers it, in order.
/// raylib keeps only the state at the end of each event poll, so a press and release that arrive in
/// the same poll (a quick click or tap) cancel out there. Its built-in GLFW lets a program put its own
/// key and mouse-button handlers on the window; the tap installs one of each, records the event and
/// then calls raylib's own handler, so raylib's state stays as it was. The GLFW functions are not
/// exported, so they are found through <see cref="NativeSymbols"/>; where that fails the tap stays off
/// and the caller falls back to raylib's per-frame state.
/// </summary>
public static unsafe class GlfwEventTap
{
    private const int Release = 0;
    private const int Press = 1;

    private static readonly List<DeviceEvent> Pending = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibButton;

    /// <summary>True once the handlers are installed on the window.</summary>
    private const int ScreenshotKey = 301; // GLFW_KEY_F12

    public static bool Installed { get; private set; }

    /// <summary>Installs the handlers on raylib's window (call after the window is open). Returns false, logged, when it cannot.</summary>
    public static bool Install()
    {
        if (Installed)
        {
            return true;
        }

        var symbols = NativeSymbols.Open("libraylib", "GetWindowHandle", "InitWindow", out string reason);
        nint setKey = symbols?.Function("glfwSetKeyCallback") ?? 0;
        nint setButton = symbols?.Function("glfwSetMouseButtonCallback") ?? 0;
        nint window = (nint)GetWindowHandle();
        if (setKey == 0 || setButton == 0 || window == 0)
        {
            Log.Info($"Input: each frame reads the device state (quick clicks can be missed): {(reason.Length > 0 ? reason : "no window-system handlers found")}.");
            return false;
        }

        var setKeyFn = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setKey;
        var setButtonFn = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setButton;
        _raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKeyFn(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        _raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButtonFn(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        Installed = true;
        Log.Info("Input: every key and mouse press and release is seen, in order.");
        return true;
    }

    /// <summary>Moves the events seen since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<DeviceEvent> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release)
        {
            Pending.Add(new DeviceEvent(false, key, action == Press, GetMousePosition()));
        }

        // raylib saves its own screenshotNNN.png into the working folder when it sees F12; the game saves
        // its screenshots in the data folder, so raylib never hears that key.
        if (_raylibKey != null && key != ScreenshotKey)
        {
            _raylibKey(window, key, scancode, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // raylib's handler runs first so the position below is the one it has at this moment.
        if (_raylibButton != null)
        {
            _raylibButton(window, button, action, mods);
        }

        if (action is Press or Release)
        {
            Pending.Add(new DeviceEvent(true, button, action == Press, GetMousePosition()));
        }
    }
}

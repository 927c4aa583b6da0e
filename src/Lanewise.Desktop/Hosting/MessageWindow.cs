using System.Numerics;
using Lanewise.Desktop.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// A small window with a title and one line of explanation, for a player who started the game from a
/// desktop icon and would never see a message on standard error. It closes on a click, any key, its
/// close button, or after <see cref="ShowFor"/> seconds.
/// </summary>
public static class MessageWindow
{
    public const float ShowFor = 20f;

    public static void Show(string title, string message, string assetsFolder, float seconds = ShowFor)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.VSyncHint);
        InitWindow(720, 220, DesktopHost.Title);
        if (!IsWindowReady())
        {
            return;
        }

        SetTargetFPS(30);
        var fonts = new FontSet(Path.Combine(assetsFolder, "fonts"));
        float shown = 0;
        try
        {
            while (!WindowShouldClose() && shown < seconds)
            {
                shown += GetFrameTime();
                BeginDrawing();
                ClearBackground(new Color(19, 35, 58, 255));
                DrawTextEx(fonts.Bold, title, new Vector2(32, 36), 34, fonts.SpacingFor(34), new Color(255, 182, 39, 255));
                DrawWrapped(fonts.Regular, message, new Vector2(32, 92), 22, 656, fonts.SpacingFor(22));
                DrawTextEx(fonts.Regular, "Click or press any key to close.", new Vector2(32, 180), 18, fonts.SpacingFor(18), new Color(138, 155, 179, 255));
                EndDrawing();
                if (shown > 0.3f && (GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left)))
                {
                    break;
                }
            }
        }
        finally
        {
            fonts.Dispose(); // the font textures go before the window that owns their context
            CloseWindow();
        }
    }

    private static void DrawWrapped(Font font, string text, Vector2 at, float size, float width, float spacing)
    {
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureTextEx(font, next, size, spacing).X > width)
            {
                DrawTextEx(font, line, at, size, spacing, Color.RayWhite);
                at.Y += size * 1.3f;
                line = word;
            }
            else
            {
                line = next;
            }
        }

        DrawTextEx(font, line, at, size, spacing, Color.RayWhite);
    }
}

using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The menu's colours beside the game's theme: plates, rows and the three lesson looks.</summary>
public static class MenuLook
{
    public static readonly Color Accent = Theme.Accent;
    public static readonly Color PlateLight = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Row = new(1f, 1f, 1f, 0.08f);

    /// <summary>The pad-button cell at the end of a controls row.</summary>
    public static readonly Color PadCell = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Sheet = Color.Hex("#0f1c30ee");
    public static readonly Color Dim = Color.Hex("#070d18b0");
    public static readonly Color Invisible = new(0, 0, 0, 0);
}

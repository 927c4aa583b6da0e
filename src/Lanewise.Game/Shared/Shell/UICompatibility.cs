using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Lets drag gestures on the 3D view and the UI widgets work together.</summary>
public sealed class UICompatibility : Component
{
    public void SetCompatibility(bool value) => Runtime.Ui.GesturesPassThroughWidgets = value;
}

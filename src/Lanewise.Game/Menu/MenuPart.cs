using Lanewise.Engine.Core;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// A page or dialog set of the menu that keeps its own widgets and state (settings, profile, daily reward,
/// shop, video offers, lesson lists). The menu creates one of each; the builder fills in their widgets and
/// binds their buttons to them.
/// </summary>
public abstract class MenuPart
{
    protected MenuPart(MenuManager menu)
    {
        Menu = menu;
    }

    protected MenuManager Menu { get; }

    protected Lanewise.Engine.Runtime Runtime => Menu.Runtime;

    protected PreferenceStore Prefs => Menu.Runtime.Preferences;

    protected static SoundManager? Sound => MenuManager.Sound;

    protected static void Show(SceneObject? o) => o?.SetActive(true);

    protected static void Hide(SceneObject? o) => o?.SetActive(false);
}

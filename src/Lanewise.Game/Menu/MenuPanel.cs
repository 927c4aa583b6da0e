using Lanewise.Engine.Core;

namespace Lanewise.Game.Menu;

/// <summary>
/// One panel the menu's back button walks through. The menu keeps them in a <see cref="MenuPanelStack"/>:
/// opening a panel pushes it and calls <see cref="Enter"/>; back pops it, calls <see cref="Exit"/>, then
/// <see cref="Return"/> on the panel that is on top again.
/// </summary>
public abstract class MenuPanel
{
    protected MenuPanel(MenuManager menu)
    {
        Menu = menu;
    }

    /// <summary>The panel this one was opened over (null for the home panel at the root).</summary>
    public MenuPanel? Below { get; internal set; }

    /// <summary>
    /// The number the menu reports as <see cref="MenuManager.backCount"/> while this panel is on top: 0 home,
    /// 1 the garage gone back to from the mode panel, 2 shop, 3 the mode panel over the garage, 6 the driving
    /// lessons, 7 the tracks, 8 daily reward, 10 the mode panel over home, 12 the parking lessons, 20 the
    /// top bar's shop over home.
    /// </summary>
    public abstract int Case { get; }

    /// <summary>The top bar's title while this panel shows (null: the home row, no title).</summary>
    public virtual string? Title => null;

    protected MenuManager Menu { get; }

    /// <summary>Shows the panel as it opens and sets the top bar for it.</summary>
    public abstract void Enter();

    /// <summary>Whether the panel below is shown afresh (<see cref="Return"/>) when this one closes.</summary>
    public virtual bool ReturnsBelow => true;

    /// <summary>Hides the panel as back closes it.</summary>
    public abstract void Exit();

    /// <summary>Shows the panel again when the one over it has closed.</summary>
    public abstract void Return();

    protected static void Show(SceneObject? o) => o?.SetActive(true);

    protected static void Hide(SceneObject? o) => o?.SetActive(false);
}

namespace Lanewise.Game.Menu;

/// <summary>The menu's open panels, home at the bottom: the back button closes the top one.</summary>
public sealed class MenuPanelStack
{
    private readonly List<MenuPanel> _panels = [];

    public MenuPanelStack(MenuPanel root)
    {
        _panels.Add(root);
    }

    public MenuPanel Top => _panels[^1];

    public MenuPanel Root => _panels[0];

    public int Count => _panels.Count;

    /// <summary>The open panels from home up.</summary>
    public IReadOnlyList<MenuPanel> Panels => _panels;

    /// <summary>Opens <paramref name="panel"/> over the top one.</summary>
    public void Push(MenuPanel panel)
    {
        panel.Below = Top;
        _panels.Add(panel);
        panel.Enter();
    }

    /// <summary>Puts <paramref name="panel"/> in the stack just under the top one, without showing it.</summary>
    public void InsertUnderTop(MenuPanel panel)
    {
        if (_panels.Count < 2)
        {
            return;
        }

        var top = Top;
        panel.Below = top.Below;
        top.Below = panel;
        _panels.Insert(_panels.Count - 1, panel);
    }

    /// <summary>Closes the top panel (never home) and returns to the one under it.</summary>
    public void Pop()
    {
        if (_panels.Count < 2)
        {
            return;
        }

        var closed = Top;
        Close(closed);
        if (closed.ReturnsBelow)
        {
            Top.Return();
        }
    }

    /// <summary>Closes every panel over home and returns to it.</summary>
    public void PopToRoot()
    {
        if (_panels.Count < 2)
        {
            return;
        }

        while (_panels.Count > 1)
        {
            Close(Top);
        }

        Root.Return();
    }

    /// <summary>Forgets every panel over home without showing or hiding anything (the menu's start).</summary>
    public void Reset() => _panels.RemoveRange(1, _panels.Count - 1);

    private void Close(MenuPanel panel)
    {
        _panels.RemoveAt(_panels.Count - 1);
        panel.Exit();
        panel.Below = null;
    }
}

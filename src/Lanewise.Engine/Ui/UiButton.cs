using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Ui;

/// <summary>
/// A button: a press and release on its rectangle clicks it. Handlers are actions or methods bound by
/// name on a component (the way a scene binds "Pause_fun"). While held, <see cref="IsHeld"/> is true.
/// </summary>
public sealed class UiButton : Component, IPointerHandler
{
    private readonly List<Action> _handlers = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Where the keyboard and pad focus lands when this button's panel opens (the dialog's usual answer).</summary>
    public bool FocusFirst { get; set; }

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsHeld { get; private set; }

    public int ClickCount { get; private set; }

    public event Action? Clicked;

    /// <summary>Binds a handler action.</summary>
    public UiButton OnClick(Action handler)
    {
        _handlers.Add(handler);
        return this;
    }

    /// <summary>Binds the parameterless method <paramref name="method"/> of <paramref name="target"/>.</summary>
    public UiButton Bind(Component target, string method)
    {
        var m = target.FindMethod(method);
        if (m == null)
        {
            Log.Warn($"Button '{Object?.Name}': {target.GetType().Name} has no method '{method}'.");
            return this;
        }

        _handlers.Add(() => m.Invoke(target, null));
        return this;
    }

    public void ClearHandlers() => _handlers.Clear();

    public int HandlerCount => _handlers.Count;

    /// <summary>Clicks the button as the player would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (!Interactable)
        {
            return;
        }

        ClickCount++;
        foreach (var h in _handlers.ToArray())
        {
            try
            {
                h();
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                Log.Error($"Button '{Object.Name}' handler failed: {e.InnerException}");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"Button '{Object.Name}' handler failed: {e}");
            }
        }

        Clicked?.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => IsHeld = Interactable;

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        bool wasHeld = IsHeld;
        IsHeld = false;
        if (wasHeld && Object.Runtime != null && Runtime.Ui.RectOf(Object).Contains(e.Position))
        {
            Click();
        }
    }

    protected internal override void OnDisabled() => IsHeld = false;
}

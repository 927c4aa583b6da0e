using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Clicks the button on its object when one of <see cref="Keys"/> is pressed while the button is on screen and can be clicked.</summary>
public sealed class KeyClicksButton : Component
{
    public Key[] Keys { get; init; } = [];

    protected override void OnFrame()
    {
        if (GetComponent<UiButton>() is not { Interactable: true } button || !Object.ActiveInHierarchy)
        {
            return;
        }

        foreach (var key in Keys)
        {
            if (Runtime.Input.WasPressed(key))
            {
                Runtime.Input.Consume(key); // the key's work is done; the focus must not press a button with it too
                button.Click();
                return;
            }
        }
    }
}

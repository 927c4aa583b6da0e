using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Showroom;

/// <summary>
/// Names the player's own walking keys on the hall's pad and hint each time they come up: the keys of
/// accelerate, brake and the two steers, which walk the figure, wherever the player moved them.
/// </summary>
public sealed class WalkKeyNames : Component
{
    public UiText? Hint { get; set; }

    /// <summary>The pad's captions: up, down, left, right.</summary>
    public UiText?[] Pad { get; set; } = [];

    private static readonly string[] s_actions = ["Accelerate", "Brake", "Steer left", "Steer right"];

    protected override void OnEnabled()
    {
        var prefs = Runtime.Preferences;
        var names = s_actions
            .Select(n => ControlBindings.Actions.First(a => a.Name == n))
            .Select(a => ControlBindings.KeyName(ControlBindings.KeyOf(prefs, a)))
            .ToArray();
        for (int i = 0; i < Pad.Length && i < names.Length; i++)
        {
            if (Pad[i] != null)
            {
                Pad[i]!.Text = names[i];
            }
        }

        if (Hint != null)
        {
            // Read as on the keyboard: up, left, down, right.
            Hint.Text = $"Walk with {names[0]} {names[2]} {names[1]} {names[3]} to a car's spot";
        }
    }
}

namespace Lanewise.Engine.Animation;

/// <summary>What makes an animator take a transition.</summary>
public sealed record TransitionCondition
{
    private TransitionCondition(TransitionKind kind, string name, bool value)
    {
        Kind = kind;
        Name = name;
        Value = value;
    }

    public enum TransitionKind
    {
        Trigger,
        Flag,
        ClipEnd,
    }

    public TransitionKind Kind { get; }

    /// <summary>The trigger or flag name (empty for <see cref="ClipEnd"/>).</summary>
    public string Name { get; }

    /// <summary>The flag value that holds the condition.</summary>
    public bool Value { get; }

    /// <summary>Holds while the trigger is set; taking the transition resets the trigger.</summary>
    public static TransitionCondition Trigger(string name) => new(TransitionKind.Trigger, name, true);

    /// <summary>Holds while the flag has <paramref name="value"/> (a flag never set reads false).</summary>
    public static TransitionCondition Flag(string name, bool value = true) => new(TransitionKind.Flag, name, value);

    /// <summary>Holds once the current clip reached its end: a single clip has finished, a looping one completed a pass.</summary>
    public static TransitionCondition ClipEnd { get; } = new(TransitionKind.ClipEnd, "", true);
}

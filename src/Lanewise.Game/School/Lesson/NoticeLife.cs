using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// How long a status notice stays up: it counts down in game time (so pause holds it), fades over its
/// last moments and then hides its object. A notice started with no lifetime stays until it is closed; a
/// held notice is kept out of sight while its life runs on.
/// </summary>
public sealed class NoticeLife : Component
{
    private bool _held;

    /// <summary>Seconds a notice takes to fade out at the end of its life.</summary>
    public const float FadeSeconds = 0.4f;

    /// <summary>Seconds until the notice hides; infinite while it waits to be closed.</summary>
    public float Left { get; private set; } = float.PositiveInfinity;

    /// <summary>Kept out of sight for now (its life runs on): a card giving way to a panel that needs its room.</summary>
    public bool Held
    {
        get => _held;
        set
        {
            _held = value;
            Shade();
        }
    }

    /// <summary>(Re)starts <paramref name="notice"/>'s life: <paramref name="seconds"/> from now, or until closed when 0.</summary>
    public static void Start(SceneObject? notice, float seconds)
    {
        if (notice != null)
        {
            Of(notice).Set(seconds > 0 ? seconds : float.PositiveInfinity);
        }
    }

    public static NoticeLife Of(SceneObject notice) => notice.GetComponent<NoticeLife>() ?? notice.AddComponent(new NoticeLife());

    public void Set(float left)
    {
        Left = left;
        Shade();
    }

    protected override void OnFrame()
    {
        if (float.IsPositiveInfinity(Left))
        {
            return;
        }

        Left -= Time.Delta;
        if (Left <= 0)
        {
            Left = float.PositiveInfinity;
            Object.SetActive(false);
        }

        Shade();
    }

    private void Shade()
    {
        if (Object.GetComponent<UiOpacityGroup>() is { } group)
        {
            group.Alpha = _held ? 0f : float.IsPositiveInfinity(Left) ? 1f : Math.Clamp(Left / FadeSeconds, 0f, 1f);
        }
    }
}

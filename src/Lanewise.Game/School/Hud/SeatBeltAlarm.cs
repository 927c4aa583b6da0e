using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Game.School.Lesson;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The seat-belt button's reminder: the pulse the reminder switches on runs for <see cref="RemindSeconds"/>;
/// its last frame calls <see cref="ReminderEnded"/>, and a belt still open then costs the seat-belt penalty.
/// </summary>
public sealed class SeatBeltAlarm : Component
{
    public const float RemindSeconds = 8f;

    /// <summary>Gives the seat-belt button its reminder animation (disabled until the reminder) and this handler.</summary>
    public static void Attach(SceneObject button)
    {
        var clip = new AnimationClip("remind", RemindSeconds);
        var keys = new List<(float, float)>();
        for (float t = 0; t < RemindSeconds; t += 0.6f)
        {
            keys.Add((t, 1f));
            keys.Add((t + 0.3f, 1.18f));
        }

        keys.Add((RemindSeconds, 1f));
        clip.UiScale("", keys.ToArray()).Event(RemindSeconds, nameof(ReminderEnded));
        var anim = button.AddComponent(new Animator());
        anim.AddState(clip, isDefault: true);
        anim.Enabled = false;
        button.AddComponent(new SeatBeltAlarm());
    }

    /// <summary>Animation event at the end of the reminder.</summary>
    public void ReminderEnded() => DrivingManager.LiveIn(Runtime)?.SeatBeltReminderEnded();
}

using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A press-and-release button known by its object's name: the three horns sound while held, the gear
/// lever shifts when released.
/// </summary>
public sealed class UpDownButton : Component, IPointerHandler
{
    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e) => Release();

    /// <summary>The press handler (also for keys mapped onto the button).</summary>
    public void Press()
    {
        var cue = Name switch
        {
            "HornButton" => SoundType.horn1Clip,
            "HoranButton2" => SoundType.horn2Clip,
            "HoranButton3" => SoundType.hornClip3,
            _ => (SoundType?)null,
        };
        if (cue is { } c)
        {
            LessonSound.In(Runtime)?.PlaySingleSFX(c);
        }
    }

    /// <summary>The release handler.</summary>
    public void Release()
    {
        if (Name == "GearControl")
        {
            LessonCabin.LiveIn(Runtime)?.Gear_fun();
        }

        if (Name is "HornButton" or "HoranButton2" or "HoranButton3")
        {
            LessonSound.In(Runtime)?.StopMusicSFX();
        }
    }
}

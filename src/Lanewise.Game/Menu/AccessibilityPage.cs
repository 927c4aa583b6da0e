using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The settings' accessibility page: the colour-vision mode (with a preview of a signal and of a good and
/// a bad notice in that mode), the HUD scale in steps of 10 % and the subtitles. Every change is stored at
/// once; the lessons and drives read it when they load.
/// </summary>
public sealed class AccessibilityPage : Component
{
    /// <summary>The mode choices in the order of <see cref="ColourVision"/>; child 0 of each is its tick.</summary>
    public SceneObject?[] colourChoices = [];
    public SceneObject? subtitlesOn;
    public SceneObject? subtitlesOff;
    public UiText? scaleText;

    /// <summary>The preview's red, yellow and green lamps, and the good and bad notices' badges.</summary>
    public UiImage?[] previewLamps = [];
    public SceneObject? previewGood;
    public SceneObject? previewBad;
    public UiText?[] previewTexts = [];

    private SoundManager? Sound => LessonSound.In(Runtime);

    protected override void OnEnabled() => Show();

    public void SetColours(int mode)
    {
        AccessSettings.SetColours(Runtime.Preferences, (ColourVision)mode);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        Show();
    }

    public void ScaleUp() => ChangeScale(AccessSettings.ScaleStep);

    public void ScaleDown() => ChangeScale(-AccessSettings.ScaleStep);

    public void SetSubtitles(bool on)
    {
        AccessSettings.SetSubtitles(Runtime.Preferences, on);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        Show();
    }

    private void ChangeScale(int by)
    {
        AccessSettings.SetHudScale(Runtime.Preferences, AccessSettings.HudScale(Runtime.Preferences) + by);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        Show();
    }

    private void Show()
    {
        var prefs = Runtime.Preferences;
        var mode = AccessSettings.Colours(prefs);
        for (int i = 0; i < colourChoices.Length; i++)
        {
            colourChoices[i]?.Child(0)?.SetActive(i == (int)mode);
        }

        bool subtitles = AccessSettings.Subtitles(prefs);
        subtitlesOn?.Child(0)?.SetActive(subtitles);
        subtitlesOff?.Child(0)?.SetActive(!subtitles);
        if (scaleText != null)
        {
            scaleText.Text = AccessSettings.HudScale(prefs).ToString(CultureInfo.InvariantCulture) + " %";
        }

        ShowPreview(SafePalette.For(mode));
    }

    private void ShowPreview(SafePalette palette)
    {
        var lit = new[] { palette.SignalRed, palette.SignalYellow, palette.SignalGreen };
        for (int i = 0; i < previewLamps.Length && i < lit.Length; i++)
        {
            if (previewLamps[i] is { } lamp)
            {
                lamp.Color = lit[i];
                lamp.Picture = palette.LampPicture(i);
            }
        }

        NoticeMark.Show(previewGood, palette, good: true);
        NoticeMark.Show(previewBad, palette, good: false);
        if (previewTexts.Length == 2)
        {
            if (previewTexts[0] is { } good)
            {
                good.Color = palette.Good;
            }

            if (previewTexts[1] is { } bad)
            {
                bad.Color = palette.Bad;
            }
        }
    }
}

using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Menu;

/// <summary>
/// The main menu's lesson list: lessons up to "drivingID" are open, the current one is marked, and a
/// choice writes "levelID" and "LoadScene" and hands over to the loading overlay.
/// </summary>
public sealed class LessonPicker : Component
{
    public UiButton?[] lessonButtons = new UiButton?[LessonCatalog.Count];
    public SceneObject? loadingPanel;
    public UiText? coinsLabel;

    public static readonly Color OpenColor = Color.Hex("#ffffff");
    public static readonly Color CurrentColor = Color.Hex("#ffb627");
    public static readonly Color LockedColor = Color.Hex("#2a3d5c");

    protected override void OnEnabled() => Refresh();

    protected override void OnStarted() => SoundManager.Instance?.PlayMusicLoop(SoundType.MenuMusic);

    /// <summary>Shows which lessons are open and the coin balance.</summary>
    public void Refresh()
    {
        var prefs = Runtime.Preferences;
        int open = Math.Clamp(prefs.GetInt(PrefKeys.drivingID), 0, LessonCatalog.Count - 1);
        for (int i = 0; i < lessonButtons.Length; i++)
        {
            var b = lessonButtons[i];
            if (b == null)
            {
                continue;
            }

            bool isOpen = i <= open;
            b.Interactable = isOpen;
            var img = b.GetComponent<UiImage>();
            if (img != null)
            {
                img.Color = i == open ? CurrentColor : isOpen ? OpenColor : LockedColor;
            }

            b.Object.Child(0)?.SetActive(isOpen);   // number and title
            b.Object.Child(1)?.SetActive(!isOpen);  // lock
            b.Object.Child(2)?.SetActive(i < open); // passed mark
        }

        if (coinsLabel != null)
        {
            coinsLabel.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Chooses lesson <paramref name="value"/> and starts loading its scene.</summary>
    public void ChooseLesson(int value)
    {
        int open = Runtime.Preferences.GetInt(PrefKeys.drivingID);
        if (value < 0 || value >= LessonCatalog.Count || value > open)
        {
            return;
        }

        SoundManager.Instance?.PlaySingleSFX(SoundType.ButtonPressed);
        Runtime.Preferences.SetInt(PrefKeys.levelID, value);
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, LessonCatalog.StartScene(value));
        loadingPanel?.SetActive(true);
    }
}

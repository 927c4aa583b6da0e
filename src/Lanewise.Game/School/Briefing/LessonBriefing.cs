/*
 * Fills the card each time it is enabled, from the level index saved in preferences, and an index
 * outside the catalogue still gives a usable card. StartLesson saves the destination scene before
 * it shows the loading panel.
 */
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Briefing;

/// <summary>Fills the card from "levelID" and hands over to the lesson scene.</summary>
public sealed class LessonBriefing : Component
{
    public UiImage? signImage;
    public UiText? lessonNo;
    public UiText? title;
    public SceneObject? loadingPanel;

    protected override void OnEnabled()
    {
        int level = Runtime.Preferences.GetInt(PrefKeys.levelID);
        // Levels count from zero, so index 4 reads "LESSON 5"; an unknown index keeps the sign as
        // it was, blanks the number and shows a general title.
        bool known = level >= 0 && level < LessonCatalog.Count;
        if (signImage != null && known)
        {
            signImage.Picture = LessonSigns.SignName(level);
        }

        if (lessonNo != null)
        {
            lessonNo.Text = known ? "LESSON " + (level + 1).ToString(CultureInfo.InvariantCulture) : "";
        }

        if (title != null)
        {
            title.Text = known ? LessonCatalog.Titles[level] : "Driving lesson";
        }
    }

    public void StartLesson()
    {
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, GameScenes.DrivingSchool);
        loadingPanel?.SetActive(true);
    }
}

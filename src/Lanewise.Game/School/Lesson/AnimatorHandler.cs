using Lanewise.Engine.Core;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;


namespace Lanewise.Game.School.Lesson;

/// <summary>
/// Methods the congratulation, warning and seat-belt animations call by event, and the boom barriers a
/// sensor zone opens. Outside the lesson scene the parking school takes the complete branch.
/// </summary>
public sealed class AnimatorHandler : Component
{
    public List<SceneObject> boomBarriers = new();

    private bool InLessonScene => Runtime.ActiveScene.Name == GameScenes.DrivingSchoolName;

    /// <summary>The congratulation panel's animation has played.</summary>
    public void Complete_funCall()
    {
        if (InLessonScene)
        {
            if (Runtime.Preferences.GetInt(PrefKeys.levelID) == DrivingManager.LastLesson)
            {
                FinalPopUp_fun();
            }
            else
            {
                Complete_panel();
            }
        }
        else
        {
            Complete_Parking();
        }
    }

    private void FinalPopUp_fun()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        dm?.finalPopUp?.SetActive(true);
        LessonSound.In(Runtime)?.PlayRaceSFX(SoundType.getReward);
        for (int i = 0; i < 3; i++)
        {
            dm?.congratesPanel?.Child(i)?.SetActive(false);
        }

        CallLater(nameof(Complete_panel), 3f);
    }

    private void Complete_panel()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm == null)
        {
            return;
        }

        dm.Star_fun();
        dm.finalPopUp?.SetActive(false);
        dm.completePanel?.SetActive(true);
        dm.congratesPanel?.SetActive(false);
    }

    private void Complete_Parking() => Runtime.Services.Get<IParkingLesson>()?.Complete_Parking();

    /// <summary>The warning panel's animation has played.</summary>
    public void HidePanel()
    {
        if (InLessonScene)
        {
            DrivingManager.LiveIn(Runtime)?.warningPanel?.SetActive(false);
        }
        else
        {
            Runtime.Services.Get<IParkingLesson>()?.HideWarning();
        }
    }

    /// <summary>Hides the object this sits on (the end of the seat-belt panel's animation).</summary>
    public void SeatBelt_fun() => Object.SetActive(false);
}

using System.Collections;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The lesson's objective card: shown once the driver sits down (or the intro is skipped), with the lesson's
/// green roads switched on for good and its test banner; after a few seconds it gives way to the engine prompt.
/// </summary>
internal sealed class LessonObjective(DrivingManager dm)
{
    /// <summary>Shows the objective; called when the driver has boarded, and by the skip.</summary>
    public void Call()
    {
        dm.skipButton?.SetActive(false);
        Show();
        if (dm.Sound?.BgAudioSource is { } bg)
        {
            bg.Volume = 0f;
        }
    }

    public void Show()
    {
        dm.time = DrivingManager.ObjectiveSeconds;
        if (dm.Layout is { } objective)
        {
            if (dm.ObjectiveView?.Text is { } text)
            {
                text.Text = objective.Objective;
            }

            var network = TrafficNetwork.Instance is { } n && n.Object.Runtime == dm.Runtime ? n : null;
            foreach (var (intersection, road) in objective.GreenRoads)
            {
                network?.SwitchToGreenForGood(intersection, road);
            }

            if (objective.TestBanner != null && dm.TestBannerView?.Text is { } banner)
            {
                banner.Text = objective.TestBanner;
            }

            dm.objectivePanel?.SetActive(true);
            if (dm.levelID < dm.statusImg.Length && dm.InstructionView?.Sign is { } sign)
            {
                sign.Picture = dm.statusImg[dm.levelID];
            }
        }

        dm.StartSequence(HideLater());
    }

    /// <summary>Ends the intro at once (the skip button) and shows the objective.</summary>
    public void Skip()
    {
        dm.time = DrivingManager.ObjectiveSeconds;
        dm.skipButton?.SetActive(false);
        dm.viewCamera?.SetActive(false); // a skip during the camera flight ends the flight too
        if (dm.Holder is { } holder)
        {
            holder.driver?.SetActive(true);
            holder.walkDriver?.SetActive(false);
            holder.jumpDriver?.SetActive(false);
            CabinButtons.Blink(holder.leftIndecator, false);
            CabinButtons.Blink(holder.rightIndecator, false);
        }

        if (dm.DrivingCamera?.GetComponent<CameraView>() is { } view)
        {
            view.Enabled = true;
        }

        dm.Vehicles.MinThirdPersonFieldOfView = 47f;
        Call();
    }

    private IEnumerator HideLater()
    {
        dm.time = DrivingManager.ObjectiveSeconds;
        yield return Wait.Seconds(DrivingManager.ObjectiveSeconds);
        dm.objectivePanel?.SetActive(false);
        dm.engineBtn?.SetActive(true);
        Log.Info("Lesson: the engine prompt is shown.");
        dm.fadeScreen?.SetActive(false);
        dm.Vehicles.MinThirdPersonFieldOfView = 55f;
        dm.BgSound();
        yield return Wait.Seconds(5f);
        if (dm.seatBeltBtn is { ActiveInHierarchy: true })
        {
            dm.handAnimate?.SetActive(true);
        }
    }
}

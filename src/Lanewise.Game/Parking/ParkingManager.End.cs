using System.Collections;
using System.Globalization;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.device;

namespace Lanewise.Game.Parking;

// Hits on parked cars, failing, completing, the stars of the result panel.
public sealed partial class ParkingManager
{
    /// <summary>What one parked-car hit takes off the damage bar.</summary>
    public const float HitDamage = 0.1f;

    /// <summary>Below this the damage bar turns red.</summary>
    public const float RedBelow = 0.5f;

    /// <summary>Below this the lesson fails.</summary>
    public const float FailBelow = 0.1f;

    /// <summary>Seconds from the failing hit to the result panel.</summary>
    public const float FailDelay = 1.5f;

    public const int FinishCoins = 200;

    /// <summary>A parked car hit, as the lesson's report records it: no coins, a tenth off the damage bar.</summary>
    public static readonly ScoreRule ParkedCarHit = new("parked-car-hit", 0, "Parked car hit");

    /// <summary>The run's hits, written to the data folder as the lesson's report when the run ends.</summary>
    public RunRecorder Run { get; } = new("parking");

    /// <summary>The last parking lesson's index; passing it takes "parkingID" one past, so the list shows every lesson passed.</summary>
    public const int LastLesson = 14;

    /// <summary>Seconds a hit shakes the camera (the desktop's stand-in for the phone's vibration).</summary>
    public const float VibrationSeconds = 0.25f;

    /// <summary>The colour of a low damage bar and of the failed result.</summary>
    public static readonly Color BarRed = Color.Red;

    /// <summary>The referee met a parked car: the crash, a shake, the warning and a tenth off the damage bar.</summary>
    public void ViolationCheck_fun()
    {
        SoundService?.PlaySingleSFX(SoundType.carCrash);
        Vibrate();
        warningPanel?.SetActive(true);
        if (fillerBar == null)
        {
            return;
        }

        Ledger.Meter = fillerBar;
        Ledger.LowerMeter(HitDamage);
        if (fillerBar.Fill < FailBelow)
        {
            controllerButtons?.SetActive(false);
            mainCanves?.SetActive(false);
            drv_Canves?.SetActive(false);
            ShowCoins();
            CallLater(nameof(failCall_fun), FailDelay);
        }
    }

    private void Vibrate()
    {
        Runtime.Services.Get<IDeviceServices>()?.Vibrate();
        if (DrivingCamera?.GetComponent<CameraShake>() is { Enabled: true } shake)
        {
            shake.shakeDuration = VibrationSeconds;
        }
    }

    private void ShowCoins()
    {
        if (totalCoinTxt != null)
        {
            totalCoinTxt.Text = Runtime.Preferences.GetInt(PrefKeys.totalCoins).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The lesson failed: the result panel in red, the car gone, time all but stopped.</summary>
    public void failCall_fun()
    {
        if (checkComplete)
        {
            return;
        }

        FailedResult.Show(completePanel, playerCar, panelHeander, BarRed, [totalCoinTxt], completeBtn, failBtn, [star1, star2, star3], failStarImg);
        SoundService?.PlayRaceSFX(SoundType.clip4);
        SoundService?.StopIndicatorSound();
        checkComplete = true;
        Run.Report(levelID, LessonReports.Failed, 0);
        Runtime.Time.Scale = PausedTimeScale;
    }

    // A run that ends by leaving the scene is reported as left.
    protected override void OnDestroyed() => Run.Report(levelID, LessonReports.Left, 0);

    /// <summary>
    /// The completion sequence, run on the referee once the slot bar is full: the coins and progress, then
    /// after half a second the snap into the slot, after three more the congratulation panel.
    /// </summary>
    public IEnumerator CongratsPanel_Cal()
    {
        Complete_fun();
        yield return Wait.Seconds(0.5f);
        if (playerCar != null)
        {
            playerCar.LocalPosition = new System.Numerics.Vector3(0f, playerCar.LocalPosition.Y, 0f);
            playerCar.LocalRotation = System.Numerics.Quaternion.Identity;
            if (playerCar.GetComponent<Engine.Physics.RigidBody>() is { } body)
            {
                body.Velocity = System.Numerics.Vector3.Zero;
                body.AngularVelocity = System.Numerics.Vector3.Zero;
            }
        }

        yield return Wait.Seconds(3f);
        congratesPanel?.SetActive(true);
    }

    /// <summary>Pays for the lesson and unlocks the next one (after the last, the whole school is passed).</summary>
    public void Complete_fun()
    {
        var prefs = Runtime.Preferences;
        if (!Ledger.Watched)
        {
            Unlock(prefs);
        }

        Ledger.AddCoins(FinishCoins);
        ShowCoins();
        SoundService?.StopIndicatorSound();
        Run.Report(levelID, LessonReports.Finished, 3); // a parked car earns all three stars
        if (!Ledger.Watched)
        {
            LessonGrade.Keep(prefs, LessonGrade.ParkingSchool, levelID, LessonGrade.Of(Run.Judgements.All, 3, FinishCoins));
        }
    }

    // The lesson after this one becomes playable; passing the last one leaves "parkingID" one past it.
    private void Unlock(Engine.Preferences.PreferenceStore prefs)
    {
        int unlocked = prefs.GetInt(PrefKeys.parkingID);
        if (levelID >= unlocked)
        {
            prefs.SetInt(PrefKeys.parkingID, Math.Min(unlocked + 1, LastLesson + 1));
        }
    }

    /// <summary>The result panel's three stars, one a second.</summary>
    public void Star_fun() => StartSequence(ResultStars.Sequence(Runtime, star1, star2, star3));

    /// <summary>The congratulation panel's animation has played: stars, and the result panel.</summary>
    public void Complete_Parking()
    {
        if (Ledger.Watched)
        {
            WatchedResult.Show(panelHeander, [star1, star2, star3]);
        }
        else
        {
            Star_fun();
        }

        // A watched run opened nothing: no NEXT into a lesson that is still locked.
        bool nextOpen = !Ledger.Watched || levelID + 1 <= Runtime.Preferences.GetInt(PrefKeys.parkingID);
        completeBtn?.FindDescendant(ResultCard.NextButtonName)?.SetActive(nextOpen);
        ResultCard.CentreShown(completeBtn);

        CurrentHolder?.finishPoint?.SetActive(false);
        congratesPanel?.SetActive(false);
        completePanel?.SetActive(true);
    }
}

using System.Collections;
using System.Globalization;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// The intro scene's controller: picks the player's car, activates the lesson's demonstration, narrates
/// it (greeting, instruction, voice), then lets the car drive itself along the route until its "Stop" zone
/// or the skip button loads the lesson.
/// </summary>
public sealed class CutSceneManager : Component
{
    /// <summary>The intro scene's controller while its scene is loaded.</summary>
    public static CutSceneManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public static CutSceneManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<CutSceneManager>() is { } found && !found.Object.IsDestroyed ? found : null;

    /// <summary>Game seconds after which a demonstration that never reached its "Stop" zone gives up and loads the lesson.</summary>
    public const float GiveUpSeconds = 150f;

    public SceneObject? dialogPanel;
    public SceneObject? instructionPanel;
    public SceneObject? myCam;
    public SceneObject? carCam;
    public SceneObject? loadingPanel;
    public SceneObject? levelCutScene;
    public SceneObject? skipButton;
    public SceneObject? playerCar;
    public SceneObject?[] levels = [];
    public SceneObject?[] totalsCars = [];
    public SceneObject? signalPanel;
    public SceneObject? vCam1;
    public SceneObject? vCam2;
    public int levelID;
    public string nameTxt = "";

    private float time;
    private bool isCheck;
    private bool _loading;
    private double _started;

    /// <summary>How long the narration waits before it hides (the instruction voice's length).</summary>
    public float NarrationSeconds => time;

    /// <summary>Set once the lesson is being loaded (the "Stop" zone, the skip button or the give-up timer).</summary>
    public bool IsLoadingLesson => _loading;

    /// <summary>Set when the demonstration gave up on reaching its "Stop" zone.</summary>
    public bool GaveUp { get; private set; }

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnCreated()
    {
        levelID = Runtime.Preferences.GetInt(PrefKeys.levelID);
        foreach (var car in totalsCars)
        {
            car?.SetActive(false);
        }

        levelCutScene?.SetActive(true);
        isCheck = true;
        int chosen = Runtime.Preferences.GetInt(PrefKeys.CarSelect);
        if (chosen < 0 || chosen >= totalsCars.Length || totalsCars[chosen] == null)
        {
            Log.Warn($"Intro: no car {chosen.ToString(CultureInfo.InvariantCulture)}; car 0 drives the demonstration.");
            chosen = 0;
        }

        playerCar = totalsCars.Length > 0 ? totalsCars[chosen] : null;
        playerCar?.SetActive(true);
        if (playerCar?.GetComponent<CarController>() is { } controller)
        {
            controller.CanControl = false; // the narration comes first
        }
    }

    protected override void OnStarted()
    {
        _started = Time.Now;
        SoundManager.LiveIn(Runtime)?.PlayMusicLoop(SoundType.GameSplash);
        if (isCheck)
        {
            LevelCutScenePlay();
        }
    }

    /// <summary>Activates the lesson's demonstration, places the car on its route and starts the narration.</summary>
    public void LevelCutScenePlay()
    {
        int index = Array.IndexOf(IntroLayouts.LevelIds, levelID);
        if (index < 0 || index >= levels.Length || levels[index] == null)
        {
            Log.Warn($"Intro: lesson {levelID.ToString(CultureInfo.InvariantCulture)} has no demonstration; the lesson loads at once.");
            Skip_fun();
            return;
        }

        levels[index]!.SetActive(true);
        Log.Info(levelID.ToString(CultureInfo.InvariantCulture) + "=ID");
        var holder = LevelHolder.LiveIn(Runtime);
        if (holder != null && playerCar != null)
        {
            if (holder.carPostion != null)
            {
                playerCar.Position = holder.carPostion.Position;
                playerCar.Rotation = holder.carPostion.Rotation;
            }

            playerCar.GetComponent<WaypointDriver>()?.SetRoute(holder.waypoint);
            CutSceneCam.LiveIn(Runtime)?.TakeLayoutPositions();
            myCam = holder.levelCam;
            if (myCam?.GetComponent<CloseUpShot>() is { } closeUp)
            {
                closeUp.Car = playerCar;
            }
        }

        StartSequence(Intro_Fun());
        admanager.LiveIn(Runtime)?.hideBoxBanner();
        Log.Info(levelID.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator Intro_Fun()
    {
        yield return Wait.Seconds(1f);
        admanager.LiveIn(Runtime)?.hideBoxBanner();
        if (levelID == 0)
        {
            ShowDialog(nameTxt);
            SoundManager.LiveIn(Runtime)?.PlaySingleSFX(SoundType.intro);
            yield return Wait.Seconds(4.5f);
            dialogPanel?.SetActive(false);
            yield return Wait.Seconds(0.5f);
        }

        ShowDialog(LevelHolder.LiveIn(Runtime)?.instruction ?? "");
        PlaySound();
        yield return Wait.Seconds(3.5f);
        admanager.LiveIn(Runtime)?.hideBoxBanner();
    }

    // The lesson's instruction voice; its length is how long the narration stays up.
    private void PlaySound()
    {
        var sounds = SoundManager.LiveIn(Runtime);
        (SoundType cue, Engine.Audio.AudioClip? clip)? voice = levelID switch
        {
            1 => (SoundType.indicatorIns, sounds?.indicatorIns),
            2 => (SoundType.doubleLineIns, sounds?.doubleLineInstr),
            3 => (SoundType.speedLimitIns, sounds?.speedLimitInstr),
            4 => (SoundType.stopSignIns, sounds?.stopSignInstr),
            5 => (SoundType.givewayIns, sounds?.giveWayInstr),
            7 => (SoundType.zebraCrossingIns, sounds?.zebraCrossInstr),
            _ => null,
        };
        if (voice is { } v && sounds != null)
        {
            sounds.PlaySingleSFX(v.cue);
            time = v.clip?.Length ?? time;
        }

        StartSequence(HidePanel());
    }

    private IEnumerator HidePanel()
    {
        yield return Wait.Seconds(time);
        instructionPanel?.SetActive(false);
        skipButton?.SetActive(true);
        if (!_loading)
        {
            GiveControl(true);
        }

        if (IntroLayouts.For(levelID) is { BusAtLeg: not null } && LevelHolder.LiveIn(Runtime)?.bus?.GetComponent<Animator>() is { } bus)
        {
            bus.Enabled = true;
        }

        dialogPanel?.SetActive(false);
    }

    /// <summary>The skip button and the route's "Stop" zone: loads the lesson scene through the loading overlay.</summary>
    public void Skip_fun()
    {
        _loading = true;
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, GameScenes.DrivingSchool);
        loadingPanel?.SetActive(true);
        var sounds = SoundManager.LiveIn(Runtime);
        sounds?.StopMusicSFX();
        sounds?.StopIndicatorSound();
        GiveControl(false);
        signalPanel?.SetActive(false);
    }

    /// <summary>Whether the car may drive: the self-driving driver only moves a car that has control.</summary>
    public bool HasControl => playerCar?.GetComponent<CarController>()?.CanControl ?? false;

    /// <summary>Gives the car control (its self-driving driver starts) or takes it away (the driver stops).</summary>
    public void GiveControl(bool on)
    {
        if (playerCar?.GetComponent<CarController>() is not { } car)
        {
            return;
        }

        car.CanControl = on;
        var driver = playerCar.GetComponent<WaypointDriver>();
        if (on)
        {
            driver?.On();
        }
        else
        {
            driver?.Off();
        }
    }

    /// <summary>Switches the car's self-driving driver on or off; it drives only while the car has control.</summary>
    public void Drive(bool on)
    {
        var driver = playerCar?.GetComponent<WaypointDriver>();
        if (driver == null)
        {
            return;
        }

        if (on && HasControl && !_loading)
        {
            driver.On();
        }
        else
        {
            driver.Off();
        }
    }

    /// <summary>Sets the car body's drag: 5 holds it at a demonstration, 0.01 lets it roll on.</summary>
    public void SetDrag(float drag)
    {
        if (playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = drag;
        }
    }

    /// <summary>Shows the dialogue box with <paramref name="text"/> (child 0's child 0 is its label).</summary>
    public void ShowDialog(string text)
    {
        if (dialogPanel == null)
        {
            return;
        }

        if (dialogPanel.Child(0)?.Child(0)?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }

        dialogPanel.SetActive(true);
    }

    protected override void OnFrame()
    {
        // Never a hang: a demonstration that cannot reach its "Stop" zone gives up and loads the lesson.
        if (!_loading && Time.Now - _started > GiveUpSeconds)
        {
            Log.Warn($"Intro: lesson {levelID.ToString(CultureInfo.InvariantCulture)}'s demonstration did not reach its end in {GiveUpSeconds:0} s; loading the lesson.");
            GaveUp = true;
            Skip_fun();
        }
    }
}

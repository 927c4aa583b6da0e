using System.Collections;
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Countdown;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// The free city's race against two computer cars: the offer, the start line and countdown, the result
/// panel with the race time, and putting the city back afterwards.
/// </summary>
public sealed class racemanager : Component
{
    /// <summary>The race of this thread's runtime; it registers itself with its scene.</summary>
    public static racemanager? instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The race of <paramref name="runtime"/>'s loaded scene, while it is there.</summary>
    public static racemanager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<racemanager>() is { } found && !found.Object.IsDestroyed ? found : null;

    public bool stoptrgerbool;
    public SceneObject? popuptorace;
    public SceneObject? fadeobj;
    public SceneObject? currentcarRefrence;
    public CarController? drv_con;
    public RigidBody? rb;
    private StuntActionCam? stuntactioncame;
    public SceneObject? racestartingPos;
    public SceneObject[] countingtogo = [];
    public SceneObject? trafficholder;
    public SceneObject? raceobjs;
    public SceneObject? racetriggers;
    public SceneObject? stunttriggers;
    public SceneObject?[] aicars = new SceneObject?[2];
    public SceneObject? postionobj;
    public Func<int, SceneObject>[] raceAicarspre = [];
    public SceneObject? racecompletepopup;

    /// <summary>The driving display, put away while the result is up so the finish view shows clear.</summary>
    public SceneObject? drivingHud;
    public SceneObject? cameraraceCom;
    public SceneObject? paticleseff;
    public SceneObject? coins_mainenv;
    public SceneObject? stunts_mainenv;
    public SceneObject? props_road;
    public SceneObject? confeties;
    public RaceDriver?[] ai_drv_con = new RaceDriver?[2];
    public RigidBody?[] ai_rb = new RigidBody?[2];
    public int checkpointcount;
    public bool racefinished;
    public bool brakingcar;
    public bool aibraking;
    private float startTime;
    private float endTime;
    public UiText? racetime;
    public UiText? coinscollect;
    public UiText? totalcoins;
    public UiText? winorlosetext;

    /// <summary>The coins the last race paid (credited to "totalCoins").</summary>
    public int LastPrize { get; private set; }

    /// <summary>A race is under way (from yes until continue).</summary>
    public bool Running { get; private set; }

    protected override void OnStarted()
    {
        Runtime.SceneServices.Set(this);
        var gm = gameManager.LiveIn(Runtime);
        if (gm != null && gm.carnumber >= 0 && gm.carnumber < gm.cars.Length)
        {
            currentcarRefrence = gm.cars[gm.carnumber];
            drv_con = currentcarRefrence.GetComponent<CarController>();
            rb = currentcarRefrence.GetComponent<RigidBody>();
            stuntactioncame = currentcarRefrence.GetComponent<StuntActionCam>();
        }

        trafficholder ??= Runtime.FindAny("TrafficHolder");
    }

    // With the computer driving (--autopilot), the race is accepted as soon as the city has settled.
    protected override void OnFrame()
    {
        if (!_botAccepted && !Running && Time.Now > 1.5 && AutopilotChoice.Of(Runtime).Always && gameManager.LiveIn(Runtime) is { IsActiveAndEnabled: true })
        {
            _botAccepted = true;
            yestoRace();
        }
    }

    private bool _botAccepted;

    public void yestoRace()
    {
        if (currentcarRefrence == null)
        {
            OnStarted();
        }

        startTime = (float)Time.Now;
        Running = true;
        fadeobj?.SetActive(true);
        StartSequence(onetothreewgo());
        popuptorace?.SetActive(false);
        stoptrgerbool = false;
        if (drv_con != null)
        {
            drv_con.CanControl = false;
        }

        if (rb != null)
        {
            rb.IsKinematic = true;
        }

        stuntactioncame?.SetControls(false);
        stuntactioncame?.leftbuttonspanel?.SetActive(false);
        stuntactioncame?.SetMinimaps(false);
        foreach (var o in new[] { trafficholder, racetriggers, stunttriggers, coins_mainenv, stunts_mainenv, props_road })
        {
            o?.SetActive(false);
        }

        raceobjs?.SetActive(true);
    }

    public void notorace()
    {
        popuptorace?.SetActive(false);
        stoptrgerbool = true; // hold the offer back while the ad runs, so it does not pop up again at once
        admanager.LiveIn(Runtime)?.ShowGenericVideoAd("race-offer-declined");
        CallLater(nameof(delaytoon), 3f);
    }

    public void delaytoon() => stoptrgerbool = false;

    /// <summary>The car on the line, held there: the driver gets it at the end of the countdown.</summary>
    public void engineoncar()
    {
        if (currentcarRefrence != null && racestartingPos != null)
        {
            currentcarRefrence.Position = racestartingPos.Position;
            currentcarRefrence.Rotation = racestartingPos.Rotation;
        }

        if (drv_con != null)
        {
            drv_con.CanControl = false;
        }

        if (rb != null)
        {
            rb.IsKinematic = false;
            rb.Velocity = System.Numerics.Vector3.Zero;
            rb.AngularVelocity = System.Numerics.Vector3.Zero;
        }
    }

    // The countdown is over: the keys and the on-screen controls drive the car from here.
    private void HandOver()
    {
        if (drv_con != null)
        {
            drv_con.CanControl = true;

            // Forward at the start, the display's gear lever with it (it may have been moved during the countdown).
            if (gameManager.LiveIn(Runtime) is { } gm)
            {
                gm.PutInForward();
            }
            else
            {
                drv_con.ShiftUp();
            }
        }
    }

    public IEnumerator onetothreewgo()
    {
        var countdown = StartCountdown.Run(CountdownTiming.Race, new CountdownScreen(countingtogo, engineoncar, HandOver));
        while (countdown.MoveNext())
        {
            yield return countdown.Current;
        }

        stuntactioncame?.SetControls(true);
        postionobj?.SetActive(true);
        if (AutopilotChoice.Of(Runtime).Always && currentcarRefrence?.GetComponent<RaceDriver>() is { } bot)
        {
            bot.Enabled = true;
        }

        yield return Wait.Seconds(0.5f);
        for (int i = 0; i < aicars.Length && i < 2; i++)
        {
            aicars[i]?.GetComponent<CarController>()?.StartEngine();
            if (ai_drv_con[i] != null)
            {
                ai_drv_con[i]!.Enabled = true;
            }
        }
    }

    public IEnumerator onracecomplete()
    {
        yield return Wait.Seconds(0f);
        stuntactioncame?.SetControls(false);
        cameraraceCom?.SetActive(true);
        if (stuntactioncame?.owncamera != null)
        {
            stuntactioncame.owncamera.Enabled = false;
        }

        yield return Wait.Seconds(1.5f);
        postionobj?.SetActive(false);
        drivingHud?.SetActive(false);
        racecompletepopup?.SetActive(true);
        paticleseff?.SetActive(true);
        endTime = (float)Time.Now;
        float elapsed = endTime - startTime;
        if (racetime != null)
        {
            racetime.Text = RaceTime.FormatTime(elapsed);
        }

        Log.Info("Total time taken: " + elapsed.ToString(CultureInfo.InvariantCulture) + " seconds");

        // The prize is paid, not only shown: the result panel's total includes it.
        LastPrize = Runtime.Random.Next(15, 50);
        var prefs = Runtime.Preferences;
        Coins.AddTo(prefs, PrefKeys.totalCoins, LastPrize);
        if (coinscollect != null)
        {
            coinscollect.Text = "+" + LastPrize.ToString(CultureInfo.InvariantCulture);
        }

        if (totalcoins != null)
        {
            totalcoins.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void continuebutton()
    {
        brakingcar = false;
        cameraraceCom?.SetActive(false);
        if (stuntactioncame?.owncamera != null)
        {
            stuntactioncame.owncamera.Enabled = true;
        }

        foreach (var o in new[] { paticleseff, raceobjs, racecompletepopup, confeties })
        {
            o?.SetActive(false);
        }

        aibraking = false;
        for (int i = 0; i < aicars.Length; i++)
        {
            if (aicars[i] is { IsDestroyed: false } car)
            {
                Runtime.DestroyNow(car);
            }

            aicars[i] = null;
            ai_drv_con[i] = null;
            ai_rb[i] = null;
        }

        if (currentcarRefrence?.GetComponent<RaceDriver>() is { } bot)
        {
            bot.Enabled = false;
        }

        drivingHud?.SetActive(true);
        stuntactioncame?.SetControls(true);
        stuntactioncame?.leftbuttonspanel?.SetActive(true);
        stuntactioncame?.SetMinimaps(true);
        foreach (var o in new[] { trafficholder, racetriggers, stunttriggers, coins_mainenv, stunts_mainenv, props_road })
        {
            o?.SetActive(true);
        }

        Running = false;
    }

    public void confwetiescontrol() => confeties?.SetActive(true);
}

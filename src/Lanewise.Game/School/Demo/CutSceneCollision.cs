/*
 * Turns the intro car's entries into tagged zones into timed demonstrations or immediate actions.
 * OnZoneEnter maps the zone's tag either to a coroutine or to a direct step such as lighting the
 * lamps or ending the route. Each coroutine halts the car through CutSceneManager, waits two
 * seconds, plays a voice over the close-up, and finishes in CompleteCutSceneEnd, which releases
 * the car. No sequence keeps state here; they act on the manager's cameras, panels and drag, so
 * the first of two overlapping sequences to finish also closes the box and releases the car for
 * the other.
 */
using System.Collections;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// On each intro car: every demonstration zone the car drives into starts a timed sequence of its own —
/// the car halts, the close-up shows the sign, the dialogue and a voice explain it, and the car drives on.
/// Sequences may overlap; each works on the shared cameras and dialogue box.
/// </summary>
public sealed class CutSceneCollision : Component
{
    public const float HaltDrag = 5f;
    /// <summary>
    /// CutSceneCam sets this same drag at its hand-over, so the car first rolls off with the value
    /// each demonstration later restores.
    /// </summary>
    public const float RollDrag = 0.01f;

    protected override void OnZoneEnter(Collider other)
    {
        var zone = other.Object;
        var manager = CutSceneManager.LiveIn(Runtime);
        // Zones respond only to the car the manager chose; this component on another car does
        // nothing.
        if (manager == null || manager.playerCar != Object)
        {
            return;
        }

        // Calling an iterator method only creates its enumerator; no step runs before
        // StartSequence. Tags not listed here give null and fall through to the immediate actions
        // below.
        IEnumerator? steps = zone.Tag switch
        {
            IntroTags.CutScene => Indicator(manager, zone),
            IntroTags.GiveWay => GiveWay(manager, zone),
            IntroTags.Sensor => Crossing(manager, zone, other),
            IntroTags.DoubleCross => Sign(manager, zone, SoundType.doubleLine),
            IntroTags.Speedlimit => Sign(manager, zone, SoundType.speedLimit),
            IntroTags.CheckStop => Sign(manager, zone, SoundType.stopSign),
            IntroTags.TrafficLight => Light(manager, zone),
            _ => null,
        };
        if (steps != null)
        {
            StartSequence(steps);
            return;
        }

        switch (zone.Tag)
        {
            case IntroTags.LightBrake:
                GetComponent<PlayerLight>()?.LightON_fun();
                break;
            case IntroTags.Stop:
                // Skip_fun raises the loading flag, so a sequence still waiting cannot restart the
                // driver afterwards: its closing Drive(true) switches the driver off instead.
                Halt(manager);
                SoundManager.LiveIn(Runtime)?.StopIndicatorSound();
                manager.Skip_fun();
                break;
            case IntroTags.Traffic:
                Log.Info("CAR IS HERE");
                zone.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Runs 2 + 2.5 + 1.5 = 6 s. The close-up replaces vCam1 before the first wait, whereas the
    /// other sequences bring it in after theirs.
    /// </summary>
    private IEnumerator Indicator(CutSceneManager m, SceneObject zone)
    {
        ShowText(m, zone);
        if (GetComponent<PlayerHolder>()?.leftIndecator?.GetComponent<Animator>() is { } blink)
        {
            blink.Enabled = true;
        }

        m.Drive(false);
        m.vCam1?.SetActive(false);
        m.myCam?.SetActive(true);
        m.SetDrag(HaltDrag);
        yield return Wait.Seconds(2f);
        m.dialogPanel?.SetActive(true);
        Sounds()?.PlaySingleSFX(SoundType.leftIndicator);
        yield return Wait.Seconds(2.5f);
        m.myCam?.SetActive(false);
        m.vCam1?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        // The ticking begins as the car drives on; the Stop zone or Skip_fun silences it.
        Sounds()?.PlayIndicatorSFX(SoundType.indicator);
        CompleteCutSceneEnd(m);
    }

    private IEnumerator GiveWay(CutSceneManager m, SceneObject zone)
    {
        ShowText(m, zone);
        Halt(m);
        // Looked up once, so the bus held here is the one released after the wait. Speed pauses it
        // separately from Enabled, which the manager's HidePanel sets.
        var bus = Bus();
        if (bus != null)
        {
            bus.Speed = 0f;
        }

        yield return Wait.Seconds(2f);
        m.myCam?.SetActive(true);
        m.dialogPanel?.SetActive(true);
        Sounds()?.PlaySingleSFX(SoundType.giveWay);
        if (bus != null)
        {
            bus.Speed = 1f;
        }

        yield return Wait.Seconds(3f);
        m.myCam?.SetActive(false);
        yield return Wait.Seconds(2f);
        CompleteCutSceneEnd(m);
    }

    private IEnumerator Crossing(CutSceneManager m, SceneObject zone, Collider trigger)
    {
        ShowText(m, zone);
        Halt(m);
        if (Bus() is { } bus)
        {
            bus.Speed = 0f;
        }

        // With its box off, the zone cannot be entered again and start a second crossing.
        if (zone.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        yield return Wait.Seconds(2f);
        m.myCam?.SetActive(true);
        m.dialogPanel?.SetActive(true);
        Sounds()?.PlaySingleSFX(SoundType.crossRoad);
        // The pedestrian sets off only now, two seconds after the halt, when the close-up is
        // already on.
        if (LevelHolder.LiveIn(Runtime)?.girl is { } girl)
        {
            girl.GetComponent<Animator>()?.SetTrigger("walk");
            if (girl.GetComponent<Walk>() is { } walk)
            {
                walk.isCheck = true;
            }
        }

        yield return Wait.Seconds(3f);
        m.myCam?.SetActive(false);
        yield return Wait.Seconds(2f);
        CompleteCutSceneEnd(m);
    }

    /// <summary>
    /// Shared by the three sign tags, which differ only in voice; the text comes from the zone
    /// itself.
    /// </summary>
    private IEnumerator Sign(CutSceneManager m, SceneObject zone, SoundType voice)
    {
        ShowText(m, zone);
        Halt(m);
        yield return Wait.Seconds(2f);
        m.myCam?.SetActive(true);
        m.dialogPanel?.SetActive(true);
        Sounds()?.PlaySingleSFX(voice);
        yield return Wait.Seconds(2.5f);
        m.myCam?.SetActive(false);
        yield return Wait.Seconds(1.5f);
        CompleteCutSceneEnd(m);
    }

    /// <summary>
    /// Timeline from entry: yellow at 4.5 s, green at 5.5 s, close-up off at 6.5 s, car released at
    /// 8.5 s.
    /// </summary>
    private IEnumerator Light(CutSceneManager m, SceneObject zone)
    {
        ShowText(m, zone);
        m.Drive(false);
        m.signalPanel?.SetActive(true);
        m.SetDrag(HaltDrag);
        yield return Wait.Seconds(2f);
        m.myCam?.SetActive(true);
        m.dialogPanel?.SetActive(true);
        Sounds()?.PlaySingleSFX(SoundType.trafficLight);
        yield return Wait.Seconds(2.5f);
        // IntroLevels fills these references with two signal heads, so each lamp is switched in
        // pairs. Without a messageHolder the lamps are skipped, but the panel still changes.
        var lamps = zone.GetComponent<messageHolder>();
        lamps?.redLight?.SetActive(false);
        lamps?.redLight2?.SetActive(false);
        lamps?.yellowLight?.SetActive(true);
        lamps?.yellowLight2?.SetActive(true);
        SignalState(m, 1);
        Sounds()?.PlayVoiceSFX(SoundType.getStar);
        yield return Wait.Seconds(1f);
        lamps?.greenLight?.SetActive(true);
        lamps?.greenLight2?.SetActive(true);
        lamps?.yellowLight?.SetActive(false);
        lamps?.yellowLight2?.SetActive(false);
        SignalState(m, 2);
        Sounds()?.PlayVoiceSFX(SoundType.getStar);
        yield return Wait.Seconds(1f);
        m.myCam?.SetActive(false);
        Sounds()?.PlayVoiceSFX(SoundType.notifaction);
        yield return Wait.Seconds(2f);
        m.signalPanel?.SetActive(false);
        CompleteCutSceneEnd(m);
    }

    // The end of every demonstration: the dialogue goes, the brake lamps go out and the car drives on.
    private void CompleteCutSceneEnd(CutSceneManager m)
    {
        m.dialogPanel?.SetActive(false);
        GetComponent<PlayerLight>()?.LightOFF_fun();
        // Restarts the driver only while the car has control and no lesson is loading; the drag
        // drops either way.
        m.Drive(true);
        m.SetDrag(RollDrag);
        m.vCam1?.SetActive(true);
        m.vCam2?.SetActive(false);
    }

    /// <summary>
    /// Both steps are needed: with the driver off but the drag still at 0.01, the car would coast
    /// on past the sign.
    /// </summary>
    private static void Halt(CutSceneManager m)
    {
        m.Drive(false);
        m.SetDrag(HaltDrag);
    }

    /// <summary>
    /// ShowDialog also opens the box, so the text appears at a sequence's first step. The later
    /// SetActive(true) reopens it if HidePanel or another sequence closed it during the wait.
    /// </summary>
    private static void ShowText(CutSceneManager m, SceneObject zone) =>
        m.ShowDialog(zone.GetComponent<messageHolder>()?.messageDisplay ?? "");

    /// <summary>
    /// Lights one child of the panel and darkens the other two: lit = 1 leaves child 1 on and
    /// children 0 and 2 off.
    /// </summary>
    private static void SignalState(CutSceneManager m, int lit)
    {
        if (m.signalPanel == null)
        {
            return;
        }

        for (int i = 0; i < 3; i++)
        {
            m.signalPanel.Child(i)?.SetActive(i == lit);
        }
    }

    /// <summary>
    /// Null when the live layout has no bus, in which case callers skip the bus steps.
    /// </summary>
    private Animator? Bus() => LevelHolder.LiveIn(Runtime)?.bus?.GetComponent<Animator>();

    /// <summary>
    /// Looked up at each cue, so no reference is held across a wait.
    /// </summary>
    private SoundManager? Sounds() => SoundManager.LiveIn(Runtime);
}

using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Countdown;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// The start of a track drive: the car waits on the line while "3", "2", "1" count down with a beep each,
/// then "GO!" and the start sound, and the driver's controls come on. A short staging clip calls the
/// countdown's handlers.
/// </summary>
public static class TrackStart
{
    public const string CanvasName = "TrackStartCanvas";

    /// <summary>When the staging clip starts the countdown, and when it clears the start word away.</summary>
    public const float CountFrom = 0.6f;
    public const float GoOffAt = CountFrom + 3 * CutScene.StepSeconds + 1.2f;

    /// <summary>Builds the countdown over <paramref name="driverInput"/>, which stays off until the start.</summary>
    public static CutScene Build(Scene scene, SceneObject driverInput)
    {
        var canvas = UiBuild.Canvas(CanvasName, order: 30);
        scene.Add(canvas);

        // The discs overlap; the last one made is drawn on top, so "3" is made last.
        var counting = UiBuild.Stretch(canvas, "Countdown");
        var displays = new SceneObject[3];
        for (int i = 2; i >= 0; i--)
        {
            var disc = UiBuild.Panel(counting, "Count_" + (3 - i), UiBuild.Center, new Vector2(0, -150), new Vector2(300, 300), Theme.PanelDark, ImageShape.Circle);
            UiBuild.Panel(disc, "Ring", UiBuild.Center, Vector2.Zero, new Vector2(262, 262), i == 0 ? Theme.Stop : Theme.Accent, ImageShape.Circle).GetComponent<UiImage>()!.CatchesPointer = false;
            UiBuild.Panel(disc, "Face", UiBuild.Center, Vector2.Zero, new Vector2(230, 230), Theme.Ink, ImageShape.Circle).GetComponent<UiImage>()!.CatchesPointer = false;
            UiBuild.Label(disc, "Digit", (3 - i).ToString(System.Globalization.CultureInfo.InvariantCulture), 170, UiBuild.Center, new Vector2(0, 4), new Vector2(260, 220), color: Theme.TextLight, bold: true);
            disc.GetComponent<UiImage>()!.CatchesPointer = false;
            displays[i] = disc;
        }

        UiBuild.Label(counting, "GetReady", "GET READY", 54, UiBuild.Center, new Vector2(0, 60), new Vector2(900, 80), color: Theme.Accent, bold: true).Shadow = true;

        var go = UiBuild.Label(canvas, "GoText", "GO!", 240, UiBuild.Center, new Vector2(0, -150), new Vector2(900, 300), color: Theme.Go, bold: true);
        go.Shadow = true;
        go.Object.SetActive(false);

        var beeps = canvas.AddChild("Beeps");
        var sounds = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            sounds[i] = beeps.AddChild("Beep_" + i);
            sounds[i].AddComponent(new SoundOnEnable { cue = SoundType.CountDown });
            sounds[i].SetActive(false);
        }

        var director = canvas.AddChild("StartDirector");
        var countdown = director.AddComponent(new CutScene
        {
            countDown = displays,
            sound = sounds,
            cutScene = counting,
            racer = [go.Object, driverInput],
            gotxt = go.Object,
        });
        var clip = new AnimationClip("TrackStart", GoOffAt + 0.1f)
            .Event(CountFrom, nameof(CutScene.StartRace))
            .Event(GoOffAt, nameof(CutScene.GoOFF_fun));
        director.AddComponent(new Animator()).AddState(clip, isDefault: true);
        driverInput.SetActive(false);
        return countdown;
    }
}

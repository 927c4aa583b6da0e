using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>Starts the real lesson scene headless and walks it to the points the tests need.</summary>
internal static class Lesson
{
    /// <summary>The lesson scene for <paramref name="levelID"/>, after its first frames.</summary>
    public static TestHost Start(int levelID = 4, Action<Lanewise.Engine.Preferences.PreferenceStore>? prefs = null)
    {
        var host = TestHost.Game(GameScenes.DrivingSchool, p =>
        {
            p.SetInt(PrefKeys.levelID, levelID);
            prefs?.Invoke(p);
        });
        host.RunFrames(3);
        return host;
    }

    public static DrivingManager Dm(this TestHost host) => DrivingManager.LiveIn(host.Runtime) ?? throw new InvalidOperationException("No lesson controller.");

    public static CarController Car(this TestHost host) => host.Dm().playerCar!.GetComponent<CarController>()!;

    public static int Coins(this TestHost host) => host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);

    public static string Status(this TestHost host) => host.Dm().statusText!.Text;

    /// <summary>Runs the intro (the camera flight, then the walk-in cut short with the skip button) until the objective is up.</summary>
    public static void ToObjective(this TestHost host)
    {
        var dm = host.Dm();
        // The skip is up from the start; wait for the walk-in after the flight, as a player watching it would.
        var holder = dm.playerCar!.GetComponent<Lanewise.Game.Shared.Cars.PlayerHolder>()!;
        Assert.True(host.RunUntil(() => (dm.skipButton!.ActiveSelf && holder.walkDriver!.ActiveSelf) || dm.objectivePanel!.ActiveSelf, 60f), "the intro never reached its walk-in");
        if (dm.skipButton!.ActiveSelf)
        {
            host.RunFrames(1);
            host.Click("SkipButton");
        }

        Assert.True(host.RunUntil(() => dm.objectivePanel!.ActiveSelf, 1f), "no objective after the intro");
    }

    /// <summary>Runs the intro and the objective until the engine prompt is up.</summary>
    public static void ToEnginePrompt(this TestHost host)
    {
        host.ToObjective();
        Assert.True(host.RunUntil(() => host.Dm().engineBtn!.ActiveSelf, 6f), "the engine prompt never came");
    }

    /// <summary>Starts the engine from the prompt, as the player does.</summary>
    public static void StartEngine(this TestHost host)
    {
        host.ToEnginePrompt();
        host.Click("EngineCeneterButton");
    }

    public static bool Shown(this TestHost host, string name) => host.Runtime.Find(name) != null;

    public static UiText Text(this Lanewise.Engine.Core.SceneObject o) => o.GetComponent<UiText>()!;

    /// <summary>Presses the pointer on the slider called <paramref name="name"/> at <paramref name="fraction"/> of its width, as a player sets a volume.</summary>
    public static void Slide(this TestHost host, string name, float fraction)
    {
        var slider = host.Runtime.Find(name) ?? throw new InvalidOperationException($"No active slider '{name}'.");
        var rect = host.Runtime.Ui.RectOf(slider);
        var at = new System.Numerics.Vector2(rect.X + rect.W * fraction, rect.Center.Y);
        host.Runtime.Input.SetPointer(at, true);
        host.RunFrames(1);
        host.Runtime.Input.SetPointer(at, false);
        host.RunFrames(1);
    }
}

using System.Collections;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Showroom;

/// <summary>
/// The showroom's intro: the car last chosen rolls in at the door, its door opens, the driver steps out
/// and walks up, the car backs away, and the host starts the greeting. Each beat is one step of
/// <see cref="aniamtionHandling"/>.
/// </summary>
public sealed class cutSceneN : Component
{
    /// <summary>Seconds from the start of the intro to each step, 0 to 4.</summary>
    public static readonly float[] StepTimes = [0.6f, 1.4f, 3.0f, 3.4f, 4.4f];

    public SceneObject? player;
    public vipModeMenu? vipModeMenu;
    public SceneObject?[] carsN = new SceneObject?[3];
    public int num;

    /// <summary>Where the driver walks to, and which way the intro car backs off.</summary>
    public Vector3 walkTo;
    public Vector3 backOff = new(0, 0, 6f);

    private SceneObject? _car;
    private Vector3 _carHome, _playerHome;
    private string _state = "";

    /// <summary>The last beat fired ("openDoor", "walk", "idle", "back").</summary>
    public string State => _state;

    protected override void OnCreated()
    {
        _playerHome = player?.Position ?? Vector3.Zero;
    }

    protected override void OnEnabled()
    {
        num = VipCars.NumberOf(Runtime.Preferences.GetInt(PrefKeys.CutScenecar));
        foreach (var c in carsN)
        {
            c?.SetActive(false);
        }

        admanager.LiveIn(Runtime)?.hideBoxBanner();
        _car = num < carsN.Length ? carsN[num] : null;
        if (_car != null)
        {
            _carHome = _carHome == default ? _car.Position : _carHome;
            _car.Position = _carHome;
            _car.SetActive(true);
        }

        if (player != null)
        {
            player.Position = _playerHome;
        }

        SoundManager.LiveIn(Runtime)?.PlayMusicLoop(SoundType.MenuMusic);
        StartSequence(Play());
    }

    protected override void OnDisabled() => StopAllSequences();

    public void aniamtionHandling(int step)
    {
        switch (step)
        {
            case 0:
                _state = "openDoor";
                _car?.FindDescendant("HeadLight")?.SetActive(true);
                break;
            case 1:
                _state = "walk";
                player?.SetActive(true);
                break;
            case 2:
                _state = "idle";
                break;
            case 3:
                _state = "back";
                break;
            case 4:
                vipModeMenu?.setFunction(1);
                break;
        }
    }

    private IEnumerator Play()
    {
        float t = 0;
        int fired = 0;
        while (fired < StepTimes.Length)
        {
            while (fired < StepTimes.Length && t >= StepTimes[fired])
            {
                aniamtionHandling(fired++);
            }

            if (_state == "walk" && player != null)
            {
                player.Position = Vector3.Lerp(_playerHome, walkTo, Math.Clamp((t - StepTimes[1]) / (StepTimes[2] - StepTimes[1]), 0, 1));
            }

            if (_state == "back" && _car != null)
            {
                _car.Position = _carHome + backOff * Math.Clamp(t - StepTimes[3], 0, 1);
            }

            yield return Wait.NextFrame;
            t += Time.Delta;
        }

        _car?.SetActive(false);
    }
}

using System.Collections;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// On the car's walk-in object: when it is switched on, the car unlocks (door sound, indicators blinking),
/// the view cuts from the first staged camera to the second, and the driver figure walks to the door.
/// <see cref="CharacterWalk1"/> takes over at the door; the screen blink back from black hands the lesson over.
/// </summary>
public sealed class DriverCutScene : Component
{
    /// <summary>The walk-in enabled most recently.</summary>
    public static DriverCutScene? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The DriverCutScene of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static DriverCutScene? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<DriverCutScene>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject? player;
    public SceneObject? target;
    public SceneObject? target2;
    public SceneObject? carOpeningSound;
    public SceneObject? character;
    public SceneObject? jumpMan;
    public SceneObject? vCamera1;
    public SceneObject? vCamera2;
    public SceneObject? vCamera3;
    public bool isCheck;
    public bool isMove;
    public UiImage? screenFade;

    /// <summary>The car's driver door hinge (an animator with the trigger "open"); it swings open as the driver arrives.</summary>
    public SceneObject? door;

    /// <summary>Walking speed toward the targets, units per second, whatever the figure's animation.</summary>
    public const float WalkSpeed = 2f;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnStarted() => StartSequence(Delay());

    private IEnumerator Delay()
    {
        carOpeningSound?.SetActive(true);
        SetIndicators(true);
        yield return Wait.Seconds(1f);
        vCamera1?.SetActive(false);
        vCamera2?.SetActive(true);
        yield return Wait.Seconds(1f);
        SetIndicators(false);
        isCheck = true;
        character?.GetComponent<Animator>()?.SetTrigger("isWalk");
    }

    private void SetIndicators(bool on)
    {
        var holder = player?.GetComponent<PlayerHolder>();
        if (holder == null)
        {
            return;
        }

        foreach (var lamp in new[] { holder.leftIndecator, holder.rightIndecator })
        {
            var blink = lamp?.GetComponent<Animator>();
            if (blink == null)
            {
                continue;
            }

            if (!on)
            {
                blink.Rebind();
            }

            blink.Enabled = on;
        }
    }

    protected override void OnFrame()
    {
        if (character == null || target == null)
        {
            return;
        }

        float dt = Time.FrameDelta;
        if (isCheck)
        {
            character.Position = MathUtil.MoveTowards(character.Position, target.Position, WalkSpeed * dt);
            if (Near.Same(character.Position, target.Position))
            {
                isCheck = false;
            }
        }

        if (isMove)
        {
            character.Rotation = System.Numerics.Quaternion.Lerp(character.Rotation, target.Rotation, MathUtil.Clamp01(dt));
            if (Near.Same(character.Rotation, target.Rotation))
            {
                isMove = false;
            }
        }
    }

    /// <summary>Fades the blink image to black at <paramref name="speed"/> opacity per second, then starts the fade back.</summary>
    public IEnumerator ScreenFadeIn(float speed)
    {
        float alpha = 0f;
        SetFade(alpha);
        while (alpha < 1f)
        {
            alpha += Time.FrameDelta * speed;
            SetFade(alpha);
            yield return Wait.NextFrame;
        }

        StartSequence(ScreenFadeOut(2f));
    }

    /// <summary>Fades the blink image from black to clear, then hands the car over to the lesson.</summary>
    public IEnumerator ScreenFadeOut(float speed)
    {
        float alpha = 1f;
        SetFade(alpha);
        while (alpha > 0f)
        {
            yield return Wait.NextFrame;
            alpha -= Time.FrameDelta * speed;
            SetFade(alpha);
        }

        HandOver();
    }

    private void SetFade(float alpha)
    {
        if (screenFade != null)
        {
            screenFade.Color = screenFade.Color with { A = MathUtil.Clamp01(alpha) };
        }
    }

    private void HandOver()
    {
        var manager = Runtime.SceneServices.Get<IWalkInHost>();
        var holder = manager?.playerCar?.GetComponent<PlayerHolder>();
        holder?.driver?.SetActive(true);
        jumpMan?.SetActive(false);
        manager?.objectivePanel?.SetActive(true);
        var view = manager?.DrivingCamera?.GetComponent<CameraView>();
        if (view != null)
        {
            view.Enabled = true;
        }

        VehicleSettings.Of(Runtime).MinThirdPersonFieldOfView = 47f;
        manager?.ObjectiveCall();
        holder?.walkDriver?.SetActive(false);
    }
}

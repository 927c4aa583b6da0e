using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;


namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The light switch of a player car: rear lamps lit or unlit, and with <see cref="HeadLamps"/> (the driving
/// school's cars) the head-lights and the cabin's light button.
/// </summary>
public sealed class PlayerLight : Component, ICarLights
{
    /// <summary>The player car's lights; set whenever the object is enabled.</summary>
    public static PlayerLight? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The PlayerLight of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static PlayerLight? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<PlayerLight>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject? BackLightOn;
    public SceneObject? BackLightOff;
    public bool frontLight;
    public SceneObject? LeftIndicatorOn;
    public SceneObject? LeftIndicatorOff;
    public SceneObject? RightIndicatorOn;
    public SceneObject? RightIndicatorOff;

    /// <summary>Whether the switch also lights the head-lamps and paints the cabin's light button.</summary>
    public bool HeadLamps;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    /// <summary>Toggles the lights (the head-light buttons of both schools).</summary>
    public void FrontLightON_fun()
    {
        var cabin = HeadLamps ? LessonCabin.LiveIn(Runtime) : null;
        var icon = cabin?.lightBtn?.Child(0)?.GetComponent<UiImage>();
        var headLight = cabin?.playerCar?.GetComponent<PlayerHolder>()?.headLight;
        if (frontLight)
        {
            BackLightOff?.SetActive(true);
            BackLightOn?.SetActive(false);
            if (cabin != null)
            {
                if (icon != null)
                {
                    icon.Color = Color.White;
                }

                headLight?.SetActive(false);
            }

            frontLight = false;
        }
        else
        {
            BackLightOn?.SetActive(true);
            BackLightOff?.SetActive(false);
            frontLight = true;
            if (cabin != null)
            {
                if (icon != null)
                {
                    icon.Color = cabin.frontLightColor;
                }

                headLight?.SetActive(true);
            }
        }
    }

    public void LightON_fun()
    {
        BackLightOn?.SetActive(true);
        BackLightOff?.SetActive(false);
    }

    public void LightOFF_fun()
    {
        BackLightOn?.SetActive(false);
        BackLightOff?.SetActive(true);
    }
}

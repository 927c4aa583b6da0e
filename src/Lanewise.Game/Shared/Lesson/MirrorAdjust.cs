/*
 * Turns a cabin mirror while a button is held and toggles two groups of scene objects. The
 * button-down and button-up handlers only set or clear a side's flag and start or stop the sound;
 * the frame step reads the flags and does the turning. The air-conditioning and label switches are
 * independent of the mirror and work on the arrays given to SetContent, which are empty until
 * then.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The cabin's mirror buttons (turn the mirror while held, within its bounds, with the motor sound), the
/// air-conditioning effect switch and the switch that shows the buttons' labels.
/// </summary>
public sealed class MirrorAdjust : Component
{
    public float rotationSpeed = 5f;
    public float maxRotationAngle = 45f;
    /// <summary>
    /// Must not exceed maxRotationAngle, because Math.Clamp throws when its bounds are reversed.
    /// </summary>
    public float minRotationAngle = -45f;
    /// <summary>
    /// Starts at 0 and is not read from the object, so the first turn replaces the object's own Y
    /// angle.
    /// </summary>
    private float currentRotation;
    public bool left;
    public bool right;
    public bool acOnOf;
    public bool labels;
    public AudioSource? audioSource;
    public AudioClip? mirrorMoveClip;
    private SceneObject?[] acEffect = [];
    private SceneObject?[] btnLabels = [];

    /// <summary>The mirror's current turn about its vertical axis, degrees.</summary>
    public float CurrentRotation => currentRotation;

    /// <summary>Sets the air-conditioning effect objects and the cabin button labels (scene content).</summary>
    public void SetContent(SceneObject?[] effects, SceneObject?[] buttonLabels)
    {
        acEffect = effects;
        btnLabels = buttonLabels;
    }

    protected override void OnStarted()
    {
        audioSource ??= GetComponent<AudioSource>();
        audioSource?.Stop();
    }

    public void OnLeftButtonDown()
    {
        left = true;
        PlayOnce();
    }

    public void OnLeftButtonUp()
    {
        left = false;
        audioSource?.Stop();
    }

    public void OnRightButtonDown()
    {
        right = true;
        PlayOnce();
    }

    public void OnRightButtonUp()
    {
        right = false;
        audioSource?.Stop();
    }

    /// <summary>
    /// With both sides held, the two equal and opposite turns cancel out away from the bounds.
    /// </summary>
    protected override void OnFrame()
    {
        if (left)
        {
            Turn(-1f);
        }

        if (right)
        {
            Turn(1f);
        }
    }

    private void Turn(float direction)
    {
        float next = Math.Clamp(currentRotation + rotationSpeed * direction * Time.Delta, minRotationAngle, maxRotationAngle);
        // A step that would reach a bound is dropped, so the mirror rests just inside it: from
        // 44.95, a 0.1 degree step clamps to 45 and the angle stays 44.95.
        if (Approximately(next, minRotationAngle) || Approximately(next, maxRotationAngle))
        {
            audioSource?.Stop();
            return;
        }

        var e = Object.LocalEulerAngles;
        Object.LocalEulerAngles = new System.Numerics.Vector3(e.X, next, e.Z);
        currentRotation = next;
        PlayOnce();
    }

    /// <summary>
    /// The tolerance scales with the values, about 0.000045 at 45 degrees; the tiny floor keeps the
    /// strict comparison true when both are 0.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void PlayOnce()
    {
        if (audioSource != null && mirrorMoveClip != null)
        {
            audioSource.Clip = mirrorMoveClip;
            audioSource.Play();
        }
    }

    /// <summary>Plays the motor sound once, if there is a source and a clip.</summary>
    public void PlayMirrorMoveSound() => PlayOnce();

    public void acOnEffect()
    {
        acOnOf = !acOnOf;
        foreach (var effect in acEffect)
        {
            effect?.SetActive(acOnOf);
        }
    }

    public void allBtnLabelsOnOFf()
    {
        labels = !labels;
        foreach (var label in btnLabels)
        {
            if (label == null)
            {
                continue;
            }

            if (labels)
            {
                WidgetKit.ShowCaption(label, true);
            }

            // The plate is the image on the label's parent, faded to almost transparent when
            // labels are off.
            if (label.Parent?.GetComponent<UiImage>() is { } plate)
            {
                plate.Color = Color.White.WithAlpha(labels ? 0.36f : 0.004f);
            }

            if (!labels)
            {
                WidgetKit.ShowCaption(label, false);
            }
        }
    }
}

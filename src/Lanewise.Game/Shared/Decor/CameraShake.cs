/*
 * Adds a fresh random offset to a remembered local position each frame while a countdown runs, and
 * otherwise writes that position back. Setting shakeDuration above zero starts a shake.
 */
using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Shakes a camera about its resting place while <see cref="shakeDuration"/> lasts, then holds it there.</summary>
public sealed class CameraShake : Component
{
    public SceneObject? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    protected override void OnCreated() => camTransform ??= Object;

    /// <summary>
    /// Taken at each enable; local moves made by other code afterwards are overwritten by OnFrame.
    /// </summary>
    protected override void OnEnabled() => originalPos = camTransform!.LocalPosition;

    protected override void OnFrame()
    {
        if (shakeDuration > 0)
        {
            camTransform!.LocalPosition = originalPos + InsideUnitSphere() * shakeAmount;
            // With decreaseFactor 2, a shakeDuration of 1 lasts half a second.
            shakeDuration -= Time.Delta * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            camTransform!.LocalPosition = originalPos;
        }
    }

    private Vector3 InsideUnitSphere()
    {
        var random = Runtime.Random;
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            // Cube points outside the sphere are redrawn, keeping directions even; about half
            // pass.
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }
}

/*
 * Starts one sequence that fades the opacity group, then moves the rect, then destroys the object,
 * with both phases counted in real time.
 */
using System.Collections;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>A floating label: it fades out along its curve, then (already clear) rises 50 units and removes itself.</summary>
public sealed class DriftText : Component
{
    public UiText? textMesh;
    public float fadeOutDuration = 1.5f;
    public float moveUpDuration = 1f;
    /// <summary>
    /// Maps the elapsed share of the fade (0 up to 1) to opacity; by default halfway gives 1 - 0.25
    /// = 0.75.
    /// </summary>
    public Func<float, float> fadeCurve = t => 1f - t * t;
    private UiOpacityGroup? canvasGroup;
    private Vector2 initialPosition;

    protected override void OnStarted()
    {
        canvasGroup = Object.GetComponent<UiOpacityGroup>();
        initialPosition = Object.GetComponent<UiRect>()?.Offset ?? Vector2.Zero;
        StartSequence(FadeAndRise(fadeOutDuration, moveUpDuration));
    }

    private IEnumerator FadeAndRise(float f, float m)
    {
        float timer = 0f;
        while (timer < f)
        {
            SetOpacity(fadeCurve(timer / f));
            timer += Time.RealDelta;
            yield return Wait.NextFrame;
        }

        // The loop stops before the curve is read at 1, so full transparency is set here, also
        // when the fade lasts zero seconds.
        SetOpacity(0f);
        timer = 0f;
        // Y grows downwards, so -50 is up; halfway through the rise the label is 25 units above
        // its start.
        var goal = initialPosition + new Vector2(0, -50f);
        var rect = Object.GetComponent<UiRect>();
        while (timer < m)
        {
            if (rect != null)
            {
                rect.Offset = initialPosition + (goal - initialPosition) * MathF.Min(1f, timer / m);
            }

            timer += Time.RealDelta;
            yield return Wait.NextFrame;
        }

        // Removes the whole object, not just this component.
        Runtime.Destroy(Object);
    }

    private void SetOpacity(float alpha)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}

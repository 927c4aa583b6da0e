using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// Blinks on a fixed beat: after <see cref="initialDelay"/> and every <see cref="repeatRateInSeconds"/> after
/// that, either flips every object in <see cref="objects"/> on or off, or swaps the glow colour of the lamp
/// material between <see cref="emisionColor1"/> and <see cref="emisionColor2"/>.
/// </summary>
public sealed class EnableDisableScript : Component
{
    public enum BlinkType
    {
        ObjectActivation = 0,
        EnablingEmission = 1,
    }

    public float initialDelay;
    public float repeatRateInSeconds = 0.5f;
    public SceneObject?[] objects = [];
    public Material? emissionMaterial;

    /// <summary>Which renderer's material glows: its own first, then those below it, in order.</summary>
    public int materialIndex;
    public BlinkType selectType;
    public Color emisionColor1 = Color.White;
    public Color emisionColor2 = Color.Black;

    protected override void OnStarted()
    {
        var renderers = Object.GetComponentsInChildren<MeshRenderer>();
        if (materialIndex >= 0 && materialIndex < renderers.Count)
        {
            emissionMaterial = renderers[materialIndex].Material;
        }

        string beat = selectType == BlinkType.ObjectActivation ? nameof(StartIt) : nameof(Emit);
        CallRepeating(beat, initialDelay, MathF.Max(repeatRateInSeconds, 0.01f));
    }

    public void StartIt()
    {
        foreach (var o in objects)
        {
            o?.SetActive(!o.ActiveSelf);
        }
    }

    public void Emit()
    {
        if (emissionMaterial == null)
        {
            return;
        }

        emissionMaterial.Glow = true;
        emissionMaterial.Color = emissionMaterial.Color == emisionColor1 ? emisionColor2 : emisionColor1;
    }
}

using System.Collections;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A spinning, bobbing pick-up tagged "Coin" or "Cash". The player's car takes it: a coin adds
/// <see cref="coinValue"/> to "totalCoins", climbs for 2 s, hides for <see cref="disableDuration"/> and
/// comes back; cash adds <see cref="cashValue"/> to "cash" and is gone for the rest of the drive.
/// </summary>
public sealed class Coin : Component
{
    public Func<Vector3, SceneObject?>? collectEffectTemplate;
    public int coinValue = 1;
    public int cashValue = 50;
    public float collectEffectDuration = 1f;
    public float disableDuration = 60f;

    /// <summary>How high a coin hops over its place (m), how fast (rad/s of the hop's wave), and its turn (degrees a second).</summary>
    public const float BobHeight = 0.5f;
    public const float BobSpeed = 5f;
    public const float SpinDegreesPerSecond = 180f;

    private bool collected;
    private float startY;

    public bool Collected => collected;

    protected override void OnStarted() => startY = Object.Position.Y;

    protected override void OnFrame()
    {
        var p = Object.Position;
        if (collected)
        {
            // A taken coin climbs away until it is hidden.
            Object.Position = p with { Y = p.Y + 0.5f * Time.FrameDelta * 60f };
        }
        else
        {
            // A hop up from its place and back; through the lower half of each wave it rests on its place.
            Object.Position = p with { Y = startY + BobHeight * MathF.Max(0f, MathF.Sin((float)Time.Now * BobSpeed)) };
        }

        Object.Rotation = Quaternion.Normalize(Object.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinDegreesPerSecond * MathF.PI / 180f * Time.FrameDelta));
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (collected || other.Object.Tag != "Player")
        {
            return;
        }

        collected = true;
        var prefs = Runtime.Preferences;
        if (CompareTag("Coin"))
        {
            StartSequence(Respawn());
            Coins.AddTo(prefs, PrefKeys.totalCoins, coinValue);
        }
        else if (CompareTag("Cash"))
        {
            Coins.AddTo(prefs, PrefKeys.cash, cashValue);
            Object.SetActive(false);
        }

        if (collectEffectTemplate?.Invoke(Object.Position) is { } effect)
        {
            Runtime.Spawn(effect);
            Runtime.Destroy(effect, collectEffectDuration);
        }
    }

    private IEnumerator Respawn()
    {
        yield return Wait.Seconds(2f);
        Show(false);
        yield return Wait.Seconds(disableDuration);
        Show(true);
        collected = false;
    }

    private void Show(bool shown)
    {
        if (Object.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = shown;
        }

        foreach (var r in Object.GetComponentsInChildren<MeshRenderer>())
        {
            r.Enabled = shown;
        }
    }
}

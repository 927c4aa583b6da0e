using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Garage;

/// <summary>The burst of sparks when the car on the stand changes, its first three sprays in the new car's colour.</summary>
public sealed partial class GarageManager
{
    public const int BurstCount = 40;

    private void PlayBurst(Color colour)
    {
        if (particle == null)
        {
            return;
        }

        particle.GetComponent<ParticleEmitter>()?.Burst(BurstCount);
        for (int i = 0; i < 3; i++)
        {
            if (particle.Child(i)?.GetComponent<ParticleEmitter>() is { } spray)
            {
                spray.Colors = [colour, colour.WithAlpha(0.7f)];
                spray.Burst(BurstCount / 2);
            }
        }
    }
}

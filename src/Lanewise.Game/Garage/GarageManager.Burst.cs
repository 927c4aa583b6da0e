using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Garage;

/// <summary>The burst of sparks when the car on the stand changes, in the new car's colour.</summary>
public sealed partial class GarageManager
{
    private void PlayBurst(Color colour)
    {
        if (particle == null)
        {
            return;
        }

        // TODO: burst the engine's particle emitters here (children 0 to 2 in the car's colour) once they are in the engine.
        particle.SetActive(false);
        particle.SetActive(true);
    }
}

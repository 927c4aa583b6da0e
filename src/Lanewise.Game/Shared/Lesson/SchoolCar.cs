using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The school car the garage chose ("CarSelect"), out of a scene's cars; a stored number without a car drives car 0.</summary>
public static class SchoolCar
{
    /// <summary>The chosen car, or null when the scene has none; <paramref name="scene"/> names the scene in the warning.</summary>
    public static SceneObject? Pick(Runtime runtime, SceneObject?[] cars, string scene)
    {
        int index = runtime.Preferences.GetInt(PrefKeys.CarSelect);
        if (index < 0 || index >= cars.Length || cars[index] == null)
        {
            Log.Warn($"{scene}: no car {index}; driving car 0.");
            index = 0;
        }

        return cars.Length > 0 ? cars[index] : null;
    }
}

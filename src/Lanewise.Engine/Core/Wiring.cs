using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Core;

/// <summary>
/// The services a component cannot work without, found in its own runtime: the loaded scene's services first,
/// then the run's. A missing one is a wiring fault, not a state of play: with
/// <see cref="RuntimeOptions.StrictWiring"/> (the tests) it throws at once; in the game it is logged once per
/// service and user, and the caller gets null and skips its work, so play goes on.
/// </summary>
public sealed class Wiring
{
    private readonly Runtime _runtime;
    private readonly HashSet<(Type, string)> _reported = new();

    internal Wiring(Runtime runtime) => _runtime = runtime;

    /// <summary>The <typeparamref name="T"/> that <paramref name="user"/> needs; a destroyed component counts as missing.</summary>
    public T? Need<T>(string user)
        where T : class
    {
        if ((Live(_runtime.SceneServices.Get<T>()) ?? Live(_runtime.Services.Get<T>())) is { } found)
        {
            return found;
        }

        string message = $"{user} needs a {typeof(T).Name}, and the scene has none.";
        if (_runtime.Options.StrictWiring)
        {
            throw new InvalidOperationException(message);
        }

        if (_reported.Add((typeof(T), user)))
        {
            Log.Error(message);
        }

        return null;
    }

    private static T? Live<T>(T? service)
        where T : class => service is Component { Object.IsDestroyed: true } ? null : service;
}

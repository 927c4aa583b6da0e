using System.Collections.Concurrent;
using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// Every clip of the game by name: music and effects synthesised from recipes, spoken lines read from
/// the assets folder. The synthesised clips are built once per process and shared; each assets folder
/// gets one library, built on first use. Safe to reach from any thread.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Synthesised = new(BuildSynthesised, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly ConcurrentDictionary<string, Lazy<SoundLibrary>> ByFolder = new();

    private readonly Dictionary<string, AudioClip> _clips;

    private SoundLibrary(string assetsFolder)
    {
        AssetsFolder = assetsFolder;
        _clips = new Dictionary<string, AudioClip>(Synthesised.Value);
        foreach (string name in VoiceLines.Names)
        {
            _clips[name] = VoiceLines.Load(assetsFolder, name);
        }
    }

    /// <summary>The library whose spoken lines come from <paramref name="assetsFolder"/> (built on first call, then cached).</summary>
    public static SoundLibrary ForAssets(string assetsFolder) =>
        ByFolder.GetOrAdd(Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsFolder)), f => new Lazy<SoundLibrary>(() => new SoundLibrary(f), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>The library over the assets shipped beside the program.</summary>
    public static SoundLibrary Default => ForAssets(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>Names of the clips made by recipes (everything but the spoken lines).</summary>
    public static IReadOnlyCollection<string> SynthesisedNames => (IReadOnlyCollection<string>)Synthesised.Value.Keys;

    public string AssetsFolder { get; }

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>The clip called <paramref name="name"/>; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound called '{name}'.");

    public AudioClip? Find(string name) => _clips.GetValueOrDefault(name);

    private static IReadOnlyDictionary<string, AudioClip> BuildSynthesised()
    {
        var recipes = MusicRecipes.All.Concat(CarSounds.All).Concat(GameSounds.All).Concat(UiSounds.All).ToArray();
        var clips = new AudioClip[recipes.Length];

        // The music loops dominate; building in parallel keeps start-up short.
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i].Make(recipes[i].Name));
        var byName = new Dictionary<string, AudioClip>();
        for (int i = 0; i < recipes.Length; i++)
        {
            byName.Add(recipes[i].Name, clips[i]);
        }

        return byName;
    }
}

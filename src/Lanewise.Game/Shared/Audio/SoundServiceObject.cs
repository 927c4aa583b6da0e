using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// Builds the object that carries the sound service, as every scene places it: "SoundManager" with one
/// child per channel, and the subtitles' caption strip that travels with it. Only the first one to start stays; the copies in later scenes remove themselves.
/// </summary>
public static class SoundServiceObject
{
    public const string ObjectName = "SoundManager";

    /// <summary>A fresh sound service object with every clip field taken from <paramref name="library"/>.</summary>
    public static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(ObjectName);

        // Music and the indicator/driving hum repeat until something stops them. The seat-belt channel
        // loops too: its warning must keep chiming until the belt is fastened, and its other cues (boost,
        // race rev, park) are long effects the callers end with StopSeatBeltSound. Effects, race results
        // and voices are one-shots. Channels start at full volume: the clips carry the balance between
        // them, because the settings give all five effect channels one shared volume.
        var manager = new SoundManager
        {
            BgAudioSource = Channel(root, "BgAudioSource", loop: true, volume: 0.5f),
            SfxAudioSource = Channel(root, "SfxAudioSource", loop: false, volume: 1f),
            SfxSeatBeltAudioSource = Channel(root, "SfxSeatBeltAudioSource", loop: true, volume: 1f),
            SfxIndicatorAudioSource = Channel(root, "SfxIndicatorAudioSource", loop: true, volume: 1f),
            RaceAudioSource = Channel(root, "RaceAudioSource", loop: false, volume: 1f),
            voiceAudioSource = Channel(root, "voiceAudioSource", loop: false, volume: 1f),

            // The menu music may be fuller; under gameplay it sits below the spoken guidance.
            BgMainMenuVolume = 0.6f,
            BgGamePlayVolume = 0.35f,
        };
        foreach (var field in typeof(SoundManager).GetFields())
        {
            if (field.FieldType == typeof(AudioClip))
            {
                field.SetValue(manager, library[field.Name]);
            }
        }

        root.AddComponent(manager);
        CaptionStrip.Build(root);
        return root;
    }

    private static AudioSource Channel(SceneObject root, string name, bool loop, float volume) =>
        root.AddChild(name).AddComponent(new AudioSource { Loop = loop, Volume = volume });
}

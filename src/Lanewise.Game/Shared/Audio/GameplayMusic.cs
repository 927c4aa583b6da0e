using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// The gameplay music a scene places: a <see cref="playsecongbg"/> whose source loops the gameplay track
/// and starts 5 s into the scene. Its volume follows the sound service's music channel, so the music
/// setting, the lesson's quiet objective and its restore all reach it.
/// </summary>
public static class GameplayMusic
{
    public const string ObjectName = "playsecongbg";

    public static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(ObjectName);
        var source = root.AddChild("bgs");
        var bgs = source.AddComponent(new AudioSource { Clip = library["GamePlayMusic"], Loop = true, Volume = 0f });
        source.AddComponent(new MusicChannelVolume { Source = bgs });
        source.SetActive(false);
        root.AddComponent(new playsecongbg { bgs = bgs });
        return root;
    }
}

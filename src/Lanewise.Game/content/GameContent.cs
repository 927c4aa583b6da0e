using Lanewise.Engine;

namespace Lanewise.Game.content;

/// <summary>Content shared by every scene: pictures and sounds, installed once per runtime.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime, GameOptions options)
    {
    }
}

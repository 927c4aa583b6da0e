using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// The materials of roadside sign faces: one per picture, shared by every board that shows it, so all the
/// boards of one sign are a single instanced draw. The front glows a little less than a lamp would (signs
/// are reflective, and must read at dusk); the back is the same shape in dull metal grey.
/// </summary>
public static class SignFaces
{
    private static readonly Dictionary<string, Material> Fronts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> Backs = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static Material Front(string picture) => Get(Fronts, picture, "sign face ", new Color(0.92f, 0.92f, 0.9f), glow: true);

    public static Material Back(string picture) => Get(Backs, picture, "sign back ", new Color(0.42f, 0.43f, 0.45f), glow: false);

    private static Material Get(Dictionary<string, Material> cache, string picture, string prefix, Color color, bool glow)
    {
        lock (Gate)
        {
            if (!cache.TryGetValue(picture, out var m))
            {
                m = new Material(prefix + picture, color, glow) { PictureName = picture };
                cache[picture] = m;
            }

            return m;
        }
    }
}

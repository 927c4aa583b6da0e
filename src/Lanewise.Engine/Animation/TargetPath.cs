/*
 * Walks down from the root one slash-separated segment at a time, reading all-digit segments as
 * child indexes and others as names, and gives null once a segment finds no child.
 */
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Animation;

/// <summary>Resolves a track path (see <see cref="AnimationTrack"/>) from the animator's object.</summary>
internal static class TargetPath
{
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        var current = root;
        if (path.Length == 0)
        {
            return current;
        }

        foreach (var segment in path.Split('/'))
        {
            // IsIndex accepts an empty segment as index 0, so without this skip "a/" would go on
            // to Child(0).
            if (segment.Length == 0)
            {
                continue; // tolerate "a//b" and a trailing slash
            }

            current = IsIndex(segment, out int index) ? current.Child(index) : FindChild(current, segment);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    private static bool IsIndex(string segment, out int index)
    {
        index = 0;
        foreach (char c in segment)
        {
            // Tested before multiplying, so index peaks at 1,000,009 and cannot overflow; longer
            // numbers are looked up as names.
            if (c < '0' || c > '9' || index > 100_000)
            {
                return false;
            }

            index = index * 10 + (c - '0');
        }

        return true;
    }

    private static SceneObject? FindChild(SceneObject parent, string name)
    {
        // Case-sensitive, direct children only; the first of equal names wins.
        foreach (var c in parent.Children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }
}

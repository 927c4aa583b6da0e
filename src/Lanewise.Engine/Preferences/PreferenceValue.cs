/*
 * Pairs a stored value with its kind, which tells a reader which field to use; each Of overload
 * fills the other two with zero or an empty string.
 */
namespace Lanewise.Engine.Preferences;

/// <summary>One stored value: an integer, a float or a text.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, "");

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue Of(string value) => new(PreferenceKind.Text, 0, 0, value);
}

internal enum PreferenceKind : byte
{
    Int,
    Float,
    Text,
}

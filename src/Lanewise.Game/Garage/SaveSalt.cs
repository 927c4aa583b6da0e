using System.Reflection;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Garage;

/// <summary>
/// The save file's integrity salt: eight printable ASCII characters, set at build time with
/// <c>-p:LanewiseSaveSalt=XXXXXXXX</c>. A build without the setting, or with a value of the wrong form,
/// uses <see cref="Default"/>.
/// </summary>
public static class SaveSalt
{
    public const string Default = "Lw7#qT2m";
    public const string MetadataKey = "LanewiseSaveSalt";

    public static string Value { get; } = Read();

    /// <summary>Eight characters, each a printable ASCII character (space to tilde).</summary>
    public static bool IsValid(string? salt) => salt is { Length: 8 } && salt.All(c => c >= ' ' && c <= '~');

    private static string Read()
    {
        string? built = typeof(SaveSalt).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == MetadataKey)?.Value;
        if (string.IsNullOrEmpty(built))
        {
            return Default;
        }

        if (!IsValid(built))
        {
            Log.Warn($"Save file: the build's {MetadataKey} is not eight printable ASCII characters; using the default salt.");
            return Default;
        }

        return built;
    }
}

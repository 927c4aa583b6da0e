namespace Lanewise.Engine.Storage;

/// <summary>UTF-8 bytes as editors save them.</summary>
public static class Utf8Text
{
    /// <summary>The bytes after a leading UTF-8 byte-order mark (EF BB BF), which some editors put at the start of a file.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
}

using CsCheck;

namespace Lanewise.Tests.Storage;

/// <summary>Random damage to a file's bytes for the fuzz tests: bytes changed, dropped, added, or the end cut off.</summary>
internal static class ByteDamage
{
    /// <summary>One edit of a file <paramref name="length"/> bytes long: (what, where, the byte).</summary>
    public static Gen<(int Op, int At, byte Value)> Edit(int length) => Gen.Select(Gen.Int[0, 3], Gen.Int[0, length], Gen.Byte);

    public static byte[] Apply(byte[] bytes, (int Op, int At, byte Value)[] edits)
    {
        var list = bytes.ToList();
        foreach (var (op, at, value) in edits)
        {
            int i = Math.Min(at, list.Count);
            switch (op)
            {
                case 0 when i < list.Count:
                    list[i] = value;
                    break;
                case 1 when i < list.Count:
                    list.RemoveAt(i);
                    break;
                case 2:
                    list.Insert(i, value);
                    break;
                default:
                    list.RemoveRange(i, list.Count - i);
                    break;
            }
        }

        return [.. list];
    }
}

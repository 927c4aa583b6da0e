using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Finds functions that the native raylib library carries but does not export (its built-in GLFW),
/// from the library file's own symbol table (Linux, 64-bit ELF). The load address comes from an
/// exported function whose table entry is known, and a second exported function must agree with it,
/// so a stripped or unexpected build yields nothing rather than a wrong address.
/// </summary>
public sealed class NativeSymbols
{
    private const uint SectionSymbolTable = 2;
    private const int SymbolSize = 24;
    private const byte TypeFunction = 2;

    private readonly Dictionary<string, ulong> _functions;
    private readonly nint _loadBase;

    private NativeSymbols(Dictionary<string, ulong> functions, nint loadBase)
    {
        _functions = functions;
        _loadBase = loadBase;
    }

    /// <summary>The path of the loaded library, for log lines.</summary>
    public string Path { get; private init; } = "";

    /// <summary>Reads the symbols of the loaded library whose file name starts with <paramref name="fileStem"/>, or returns null with the reason.</summary>
    public static NativeSymbols? Open(string fileStem, string anchor, string check, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            reason = "only read on 64-bit Linux";
            return null;
        }

        try
        {
            string? path = LoadedPath(fileStem);
            if (path == null)
            {
                reason = $"{fileStem} is not loaded";
                return null;
            }

            var functions = ReadFunctions(File.ReadAllBytes(path));
            if (!functions.TryGetValue(anchor, out ulong anchorValue) || !functions.TryGetValue(check, out ulong checkValue))
            {
                reason = "the library carries no symbol table";
                return null;
            }

            nint handle = NativeLibrary.Load(path);
            nint loadBase = NativeLibrary.GetExport(handle, anchor) - (nint)anchorValue;
            if (NativeLibrary.GetExport(handle, check) != loadBase + (nint)checkValue)
            {
                reason = "the symbol table does not match the loaded library";
                return null;
            }

            return new NativeSymbols(functions, loadBase) { Path = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or ArgumentException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>The address of function <paramref name="name"/> in the loaded library, or zero.</summary>
    public nint Function(string name) => _functions.TryGetValue(name, out ulong v) && v != 0 ? _loadBase + (nint)v : 0;

    private static string? LoadedPath(string fileStem)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0)
            {
                continue;
            }

            string path = line[slash..];
            if (System.IO.Path.GetFileName(path).StartsWith(fileStem, StringComparison.Ordinal))
            {
                return path;
            }
        }

        return null;
    }

    // Function symbols of the ELF file's static symbol table, by name.
    public static Dictionary<string, ulong> ReadFunctions(ReadOnlySpan<byte> elf)
    {
        var result = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
        {
            return result;
        }

        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < shnum; i++)
        {
            var sh = Slice(elf, shoff + (ulong)(i * shentsize), 64);
            if (sh.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SectionSymbolTable)
            {
                continue;
            }

            var symbols = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]));
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var strSh = Slice(elf, shoff + (ulong)(link * shentsize), 64);
            if (strSh.IsEmpty)
            {
                continue;
            }

            var strings = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x20..]));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var sym = symbols.Slice(s, SymbolSize);
                if ((sym[4] & 0xf) != TypeFunction)
                {
                    continue;
                }

                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(sym);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (nameAt >= strings.Length || value == 0)
                {
                    continue;
                }

                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                result.TryAdd(name, value);
            }
        }

        return result;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, ulong offset, ulong length) =>
        offset > (ulong)data.Length || length > (ulong)data.Length - offset ? ReadOnlySpan<byte>.Empty : data.Slice((int)offset, (int)length);
}

/*
 * Checks that AtomicFile replaces a file whole or leaves the old one, and that it reads only
 * regular files up to a size cap. The write tests list the whole folder afterwards, so a leftover
 * temporary file is found whatever its name. The read tests get their odd files from Make, which
 * the house ad settings tests use as well. The constructor creates the folder that Dispose
 * deletes.
 */
using System.Diagnostics;
using System.Text;
using Lanewise.Engine.Storage;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();

    public AtomicFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_and_leaves_no_temporary_file()
    {
        string file = Path.Combine(_folder, "a.json");
        AtomicFile.Write(file, "old"u8);
        AtomicFile.Write(file, "new"u8);

        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal(["a.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Writers_racing_on_one_file_never_fail_and_leave_a_whole_file()
    {
        // Two copies of the game on one folder once shared one temporary name and lost each other's file.
        string file = Path.Combine(_folder, "prefs.json");
        // Eight writers with 100 writes each. An exception in any of them comes out of
        // Parallel.For and fails the test.
        Parallel.For(0, 8, writer =>
        {
            for (int i = 0; i < 100; i++)
            {
                AtomicFile.Write(file, Encoding.UTF8.GetBytes($"{{\"writer\":{writer},\"write\":{i},\"pad\":\"{new string('x', 2000)}\"}}"));
            }
        });

        // Parsing fails if the file is cut short or mixes the bytes of two writers.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
        // Each writer's own last write has number 99, and the last write of all must be some
        // writer's last, so 99 is expected whichever writer wins.
        Assert.Equal(99, doc.RootElement.GetProperty("write").GetInt32());
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_removes_its_temporary_file_and_says_why()
    {
        // A folder in the target's place: the rename fails after the temporary file was written.
        string target = Path.Combine(_folder, "prefs.json");
        Directory.CreateDirectory(target);
        // The file inside shows afterwards that the folder was neither replaced nor emptied.
        File.WriteAllText(Path.Combine(target, "keep"), "x");

        var e = Assert.Throws<IOException>(() => AtomicFile.Write(target, "data"u8));

        Assert.Contains("folder", e.Message);
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.Equal("x", File.ReadAllText(Path.Combine(target, "keep")));
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_and_names_the_cause()
    {
        // The 32 KB disk has room for the four bytes of the first write but not for the 64 KB of
        // the second.
        using var disk = TinyDisk.Mount(32 * 1024);
        if (disk == null)
        {
            return; // needs root to mount a small file system
        }

        string file = Path.Combine(disk.Folder, "prefs.json");
        AtomicFile.Write(file, "good"u8);

        var e = Assert.Throws<IOException>(() => AtomicFile.Write(file, new byte[64 * 1024]));

        Assert.Equal("the disk is full", e.Message);
        Assert.Equal("good", File.ReadAllText(file));
        // The one entry left is prefs.json, so the half-written temporary file is gone and its
        // space is free again.
        Assert.Single(Directory.GetFileSystemEntries(disk.Folder));
    }

    /// <summary>
    /// Each row gives a kind for Make, the expected status and a piece of the reason. Links have a
    /// status of their own, whatever they point at.
    /// </summary>
    public static TheoryData<string, FileReadStatus, string> Refusals => new()
    {
        { "folder", FileReadStatus.Refused, "is a folder" },
        { "fifo", FileReadStatus.Refused, "is a pipe" },
        { "socket", FileReadStatus.Refused, "socket" },
        { "huge", FileReadStatus.Refused, "too large" },
        { "link-to-file", FileReadStatus.Link, "is a link" },
        { "link-to-device", FileReadStatus.Link, "is a link" },
        { "dangling-link", FileReadStatus.Link, "is a link" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Only_regular_files_under_the_cap_are_read_and_links_are_never_followed(string kind, FileReadStatus status, string reason)
    {
        string path = Path.Combine(_folder, "p.json");
        Make(kind, path);

        var read = AtomicFile.Read(path, maxBytes: 1024);

        Assert.Equal(status, read.Status);
        Assert.Contains(reason, read.Reason);
        // A refusal carries no bytes, so a caller cannot mistake part of a file for its content.
        Assert.Empty(read.Bytes);
    }

    [Fact]
    public void A_missing_file_is_told_apart_from_a_refused_one_and_a_regular_file_is_read_whole()
    {
        string path = Path.Combine(_folder, "p.json");
        Assert.Equal(FileReadStatus.Missing, AtomicFile.Read(path, 10).Status);
        File.WriteAllText(path, "0123456789");
        // The cap is inclusive: ten bytes pass with a cap of 10 and are refused with 9.
        Assert.True(AtomicFile.TryReadRegularFile(path, 10, out var bytes, out _));
        Assert.Equal("0123456789", Encoding.ASCII.GetString(bytes));
        Assert.False(AtomicFile.TryReadRegularFile(path, 9, out _, out string reason));
        Assert.Contains("too large", reason);
    }

    /// <summary>Makes an odd thing at <paramref name="path"/>, by name.</summary>
    internal static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                // Opening a pipe to read normally waits for a writer, so a reader that does not
                // check the kind first could hang here.
                Run("mkfifo", path);
                break;
            case "link-to-device":
                // /dev/zero never ends, so a reader that followed this link would find no end of
                // file.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling-link":
                // The target is never created, yet the expected status is Link and not Missing.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "link-to-file":
                // The target is a small regular file, so being a link is the only ground for
                // turning it down.
                File.WriteAllText(path + ".target", "{}");
                File.CreateSymbolicLink(path, path + ".target");
                break;
            case "socket":
                using (var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified))
                {
                    // Closing removes the socket file under its bound name only, so it is bound under another.
                    socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }

                break;
            case "huge":
                using (var f = File.Create(path))
                {
                    f.SetLength(1L << 30); // sparse: a 1 GB file that costs no disk
                }

                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    private static void Run(string tool, string arg)
    {
        using var p = Process.Start(tool, [arg]);
        p.WaitForExit();
        // A tool that fails stops the test here, rather than letting it go on without the file it
        // needs.
        Assert.Equal(0, p.ExitCode);
    }
}

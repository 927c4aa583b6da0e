/*
 * Checks that Screenshots.SetAsideLink moves a symbolic link out of the screenshots folder's place
 * without touching what it points to, and leaves a real folder alone, using a uniquely named
 * temporary tree that is deleted afterwards.
 */
using Lanewise.Desktop.Hosting;

namespace Lanewise.Tests.Desktop;

public class ScreenshotFolderTests
{
    [Fact]
    public void A_link_in_the_screenshots_folder_place_is_set_aside_and_its_target_left_alone()
    {
        string root = Path.Combine(Path.GetTempPath(), "lanewise-tests", Guid.NewGuid().ToString("N"));
        string outside = Path.Combine(root, "outside");
        string data = Path.Combine(root, "data");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "important");
        string shots = Path.Combine(data, "screenshots");
        Directory.CreateSymbolicLink(shots, outside);
        try
        {
            Screenshots.SetAsideLink(shots);
            Assert.False(Directory.Exists(shots));
            // Exactly one renamed entry may remain, and it must still be a link to the outside
            // folder; a copied or emptied target would fail here or at the file check below.
            var aside = Assert.Single(Directory.GetFileSystemEntries(data, "screenshots.damaged-*"));
            Assert.Equal(outside, new DirectoryInfo(aside).LinkTarget);
            Assert.Equal("important", File.ReadAllText(Path.Combine(outside, "keep.txt")));

            // A real folder is left as it is.
            Directory.CreateDirectory(shots);
            Screenshots.SetAsideLink(shots);
            Assert.True(Directory.Exists(shots));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

/*
 * Checks that FileConfigStorage lists and reads files on disk, and that SafePath.TryCombine
 * refuses names that lead out of a folder. The first test works in a real temporary directory and
 * deletes it in a finally block, so a failed assertion leaves nothing behind. The second compares
 * just the returned flag and ignores the combined path.
 */
using System.Text;

namespace Veltrane.Configs.Tests;

/// <summary>How files are found and read.</summary>
public sealed class StorageTests
{
    [Fact]
    public void Listed_files_can_be_read_back_without_their_byte_order_mark()
    {
        var root = Directory.CreateTempSubdirectory("veltrane");
        try
        {
            // Encoding.Unicode makes WriteAllText put a UTF-16 byte order mark first, so getting
            // back exactly these two letters needs the mark to be recognised and dropped.
            File.WriteAllText(Path.Join(root.CreateSubdirectory("common").FullName, "a.json"), "ёж", Encoding.Unicode);
            var storage = new FileConfigStorage(root.FullName + "/");

            var listed = Assert.Single(storage.GetFiles("/common/"));

            Assert.Equal("/common/a.json", listed.Replace('\\', '/'));
            Assert.All(
                [listed, "common/a.json", "\\common/a.json"],
                path => Assert.Equal("ёж", storage.ReadTextFile(path))
            );
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// "folder-twin" begins with "folder", so a bare prefix comparison of paths would wrongly let
    /// that case through.
    /// </summary>
    [Theory]
    [InlineData("a.json", true)]
    [InlineData("deep/../a..b.json", true)]
    [InlineData("../a.json", false)]
    [InlineData("..\\a.json", false)]
    [InlineData("./deep/../../folder-twin/a.json", false)]
    [InlineData("/etc/a.json", false)]
    [InlineData("C:a.json", false)]
    [InlineData("deep/..", false)]
    [InlineData("", false)]
    public void A_name_from_outside_cannot_leave_its_folder(string name, bool allowed) =>
        Assert.Equal(allowed, SafePath.TryCombine("folder", name, out _));
}

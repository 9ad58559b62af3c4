namespace Veltrane.Server.Tests;

/// <summary>The lock that keeps a second copy of the game out of a data folder.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veltrane-lock-");

    [Fact]
    public void A_released_folder_holds_only_what_was_there_and_can_be_taken_again()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "save.json"), "{}");

        using (new FolderLock(_folder.FullName))
            Assert.Equal(2, _folder.GetFiles().Length);

        Assert.Equal(["save.json"], _folder.GetFiles().Select(file => file.Name));
        using var again = new FolderLock(_folder.FullName);
    }

    [Fact]
    public void A_refused_second_lock_leaves_the_holder_its_file_and_its_hold()
    {
        using var holder = new FolderLock(_folder.FullName);

        Assert.Throws<ServerStartException>(() => new FolderLock(_folder.FullName));

        Assert.Single(_folder.GetFiles());
        Assert.Throws<ServerStartException>(() => new FolderLock(_folder.FullName));
    }

    [Fact]
    public void A_lock_whose_file_is_taken_away_as_it_opens_it_opens_the_file_again_and_keeps_others_out()
    {
        var path = Path.Combine(_folder.FullName, "in-use.lock");
        File.WriteAllText(path, "");
        var ended = false;

        // The holder that ends removes the file that this lock has just opened.
        using var taken = new FolderLock(
            _folder.FullName,
            opened: () =>
            {
                if (!ended)
                    File.Delete(path);
                ended = true;
            }
        );

        Assert.True(File.Exists(path));
        Assert.Throws<ServerStartException>(() => new FolderLock(_folder.FullName));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}

/*
 * Checks that paths and storages are fixed at first use and follow a new data folder only after
 * FrameLoop.Reset. Two folders hold a where.txt with different text, so what a storage reads shows
 * which folder it is rooted in.
 */
namespace Veltrane.Client.Tests;

/// <summary>The folders and storages below the data folder stay as they were first asked for, until the engine starts anew.</summary>
public sealed class StorageRootTests : ClientTest
{
    private readonly DirectoryInfo _moved = Directory.CreateTempSubdirectory("veltrane-moved-");

    [Fact]
    public void A_data_folder_set_after_the_first_use_changes_nothing_until_the_engine_is_reset()
    {
        var first = DataFolders.Persistent;
        File.WriteAllText(Path.Combine(first, "where.txt"), "first");
        File.WriteAllText(Path.Combine(_moved.FullName, "where.txt"), "moved");
        var storage = StorageHelper.GetPersistentAssetsStorage();
        // Asking for the folders and the storage here, before the data folder is set, is what
        // fixes them; without this first use the later comparison would prove nothing.
        var folders = Folders();

        DataFolders.Persistent = _moved.FullName;

        Assert.Equal(folders, Folders());
        Assert.Equal(first + "/Configs/manifest.json", ConfigConstants.ConfigsManifestPath);
        Assert.Same(storage, StorageHelper.GetPersistentAssetsStorage());
        Assert.Same(StorageHelper.GetStreamingAssetsStorage(), StorageHelper.GetStreamingAssetsStorage());
        Assert.Equal("first", StorageHelper.GetPersistentAssetsStorage().ReadTextFile("/where.txt"));

        FrameLoop.Reset(Host.Clock);

        // The sixth entry is the streaming folder, which is not expected below the data folder, so
        // it is left out.
        Assert.All(Folders().Take(5), folder => Assert.StartsWith(_moved.FullName + "/", folder));
        Assert.Equal("moved", StorageHelper.GetPersistentAssetsStorage().ReadTextFile("/where.txt"));
    }

    public override void Dispose()
    {
        // The data folder still points into the moved directory here, so the base class cleans up
        // before that is deleted.
        base.Dispose();
        _moved.Delete(recursive: true);
    }

    private static string[] Folders() =>
        [
            ConfigConstants.ConfigsManifestPath,
            ConfigConstants.ConfigsWorkFolder,
            ConfigConstants.ConfigsTempFolder,
            ConfigConstants.LocationsWorkFolder,
            ConfigConstants.DevConfigsWorkFolder,
            ConfigConstants.ConfigsStreamingFolder,
        ];
}

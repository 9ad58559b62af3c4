namespace Veltrane.Client.Core;

/// <summary>Deletes and copies whole folders.</summary>
public static class DirectoryExtention
{
    /// <summary>Deletes a folder if it exists, read-only files included.</summary>
    public static void DeleteFullDirectory(string targetDirectory)
    {
        if (!Directory.Exists(targetDirectory))
            return;

        foreach (var file in Directory.EnumerateFiles(targetDirectory, "*", SearchOption.AllDirectories))
            File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(targetDirectory, recursive: true);
    }

    public static void CopyAllFilesToNewFolder(string fromPath, string toPath) =>
        DirectoryCopy(fromPath, toPath, overwrite: true, copySubdirectories: false);

    public static void DirectoryCopy(string sourceDirName, string destDirName, bool overwrite, bool copySubdirectories)
    {
        var source = RequireSource(sourceDirName);
        Directory.CreateDirectory(destDirName);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destDirName, file.Name), overwrite);
        foreach (var folder in copySubdirectories ? source.GetDirectories() : [])
            DirectoryCopy(folder.FullName, Path.Combine(destDirName, folder.Name), overwrite, copySubdirectories);
    }

    /// <summary>Makes the target an exact copy of the source. Without a source, the target stays as it is.</summary>
    public static void CleanAndCopyFullDirectory(string fromPath, string toPath)
    {
        RequireSource(fromPath);
        DeleteFullDirectory(toPath);
        DirectoryCopy(fromPath, toPath, overwrite: true, copySubdirectories: true);
    }

    /// <summary>Copies the shipped files below a folder side by side, whatever folders they were in.</summary>
    public static void CopyFilesFromStreamingAssetFolder(string fromPath, string toPath) =>
        CopyPacked(fromPath, file => Path.Combine(toPath, Path.GetFileName(file)));

    /// <summary>Copies a shipped folder with its tree.</summary>
    public static void DirectoryCopyStreamingAssets(string sourceDirName, string destDirName) =>
        CopyPacked(sourceDirName, file => Path.Combine(destDirName, Path.GetRelativePath(sourceDirName, file)));

    public static void RewriteFile(string path, string data)
    {
        File.Delete(path);
        File.WriteAllText(path, data);
    }

    private static void CopyPacked(string folder, Func<string, string> targetOf)
    {
        foreach (var file in PackedFiles.List(folder, recursive: true))
        {
            var target = new FileInfo(targetOf(file));
            target.Directory!.Create();
            File.WriteAllBytes(target.FullName, PackedFiles.ReadBytes(file));
        }
    }

    private static DirectoryInfo RequireSource(string path) =>
        Directory.Exists(path)
            ? new DirectoryInfo(path)
            : throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + path);
}

using System.IO.Compression;

namespace Veltrane.Client.Core;

/// <summary>Unpacks archives over what is there. An entry that is damaged, or would land outside the folder, fails the extraction.</summary>
public static class ZipUtils
{
    private const int BufferSize = 4096;

    public static void ExtractZipFile(string archivePath, string outFolder)
    {
        using var stream = File.OpenRead(archivePath);
        ExtractZipFile(stream, outFolder);
    }

    /// <remarks>The stream stays open.</remarks>
    public static void ExtractZipFile(Stream stream, string outFolder)
    {
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        zip.ExtractToDirectory(outFolder, overwriteFiles: true);
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
            Verify(entry, Path.Combine(outFolder, entry.FullName));
    }

    /// <summary>Unpacks the files one by one, making their folders as their paths need them.</summary>
    /// <param name="archivePath">The archive.</param>
    /// <param name="password">None of the game's archives is encrypted, and this reader cannot decrypt: a password fails.</param>
    /// <param name="outFolder">Where the files go.</param>
    public static void ExtractZipFile(string archivePath, string? password, string outFolder)
    {
        if (!string.IsNullOrEmpty(password))
            throw new NotSupportedException("An encrypted archive cannot be unpacked");

        using var zip = ZipFile.OpenRead(archivePath);
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
        {
            var target = SafePath.Combine(outFolder, entry.FullName);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var source = entry.Open())
            using (var file = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize))
                source.CopyTo(file, BufferSize);
            Verify(entry, target);
        }
    }

    // The runtime's reader does not look at the checksums.
    private static void Verify(ZipArchiveEntry entry, string unpacked)
    {
        if (Crc32.Of(File.ReadAllBytes(unpacked)) != entry.Crc32)
            throw new InvalidDataException($"The archive's file {entry.FullName} is damaged");
    }
}

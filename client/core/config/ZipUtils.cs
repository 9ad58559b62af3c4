using System.IO.Compression;

namespace Veltrane.Client.Core;

/// <summary>Unpacks archives over what is there. An entry that is damaged, or would land outside the folder, fails the extraction.</summary>
public static class ZipUtils
{
    public static void ExtractZipFile(string archivePath, string outFolder)
    {
        using var stream = File.OpenRead(archivePath);
        ExtractZipFile(stream, outFolder);
    }

    public static void ExtractZipFile(Stream stream, string outFolder)
    {
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        zip.ExtractToDirectory(outFolder, overwriteFiles: true);

        // The runtime's reader does not look at the checksums.
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
        {
            if (Crc32.Of(File.ReadAllBytes(Path.Combine(outFolder, entry.FullName))) != entry.Crc32)
                throw new InvalidDataException($"The archive's file {entry.FullName} is damaged");
        }
    }
}

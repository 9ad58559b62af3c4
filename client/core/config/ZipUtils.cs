using System.IO.Compression;

namespace Veltrane.Client.Core;

/// <summary>Unpacks archives over what is there. An entry that would land outside the folder fails the extraction.</summary>
public static class ZipUtils
{
    public static void ExtractZipFile(string archivePath, string outFolder) =>
        ZipFile.ExtractToDirectory(archivePath, outFolder, overwriteFiles: true);

    public static void ExtractZipFile(Stream stream, string outFolder) =>
        ZipFile.ExtractToDirectory(stream, outFolder, overwriteFiles: true);
}

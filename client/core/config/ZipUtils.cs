using System.IO.Compression;

namespace Veltrane.Client.Core;

/// <summary>Unpacks archives over what is there. An entry that is damaged, or would land outside the folder, fails the extraction.</summary>
/// <remarks>Unpacked files carry the time of their unpacking, not the archive's.</remarks>
public static class ZipUtils
{
    private const int BufferSize = 4096;

    public static void ExtractZipFile(string archivePath, string outFolder)
    {
        using var stream = File.OpenRead(archivePath);
        ExtractZipFile(stream, outFolder);
    }

    /// <summary>Unpacks the whole archive, its empty folders too.</summary>
    /// <remarks>The stream stays open.</remarks>
    public static void ExtractZipFile(Stream stream, string outFolder)
    {
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        foreach (var entry in zip.Entries)
        {
            var target = SafePath.Combine(outFolder, entry.FullName);
            if (entry.Name == "")
                Directory.CreateDirectory(target);
            else
                Unpack(entry.Open, entry.FullName, entry.Crc32, target);
        }
    }

    /// <summary>Unpacks the files one by one, making their folders as their paths need them.</summary>
    /// <param name="archivePath">The archive.</param>
    /// <param name="password">Opens entries under the format's traditional cipher; none or empty for a plain archive.</param>
    /// <param name="outFolder">Where the files go.</param>
    public static void ExtractZipFile(string archivePath, string? password, string outFolder)
    {
        if (string.IsNullOrEmpty(password))
        {
            using var zip = ZipFile.OpenRead(archivePath);
            foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
                Unpack(entry.Open, entry.FullName, entry.Crc32, SafePath.Combine(outFolder, entry.FullName));
            return;
        }

        using var file = File.OpenRead(archivePath);
        var reader = new PasswordZipReader(file, password);
        foreach (var entry in reader.ReadEntries().Where(entry => !entry.IsFolder))
            Unpack(() => reader.Open(entry), entry.FullName, entry.Crc32, SafePath.Combine(outFolder, entry.FullName));
    }

    private static void Unpack(Func<Stream> open, string name, uint crc32, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using (var source = open())
        using (var file = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize))
            source.CopyTo(file, BufferSize);

        // The runtime's reader does not look at the checksums.
        if (Crc32.Of(File.ReadAllBytes(target)) != crc32)
            throw new InvalidDataException($"The archive's file {name} is damaged");
    }
}

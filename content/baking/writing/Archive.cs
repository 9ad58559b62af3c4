using System.IO.Compression;

namespace Veltrane.Content.Baking;

/// <summary>Makes zip archives whose bytes depend on nothing but their files, so that a hash changes only with the content.</summary>
internal static class Archive
{
    private static readonly DateTimeOffset NoParticularTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Of(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = NoParticularTime;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }
        return buffer.ToArray();
    }
}

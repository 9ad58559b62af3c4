using System.Globalization;
using System.Text;

namespace Veltrane.Content.Tables;

/// <summary>Numbers the content so that the number rises with every change, and a player's data folder takes the change up.</summary>
/// <remarks>
/// The number is the second at which this content was first baked. A counter would have to be committed, or would start
/// again in every fresh checkout; a hash would not rise.
/// </remarks>
internal static class ContentVersion
{
    private static readonly DateTime Epoch = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <param name="content">Everything that a data folder keeps a copy of.</param>
    /// <param name="folder">Where the last number is remembered.</param>
    public static int Of(IEnumerable<string> content, string folder)
    {
        var hash = ContentHash.Of(Encoding.UTF8.GetBytes(string.Join('\n', content))).ToString();
        var path = Path.Combine(folder, "content-version");
        var last = 0;
        if (
            File.Exists(path)
            && File.ReadAllLines(path) is [var lastHash, var number]
            && int.TryParse(number, CultureInfo.InvariantCulture, out last)
            && lastHash == hash
        )
            return last;

        var version = Math.Max(last + 1, (int)(DateTime.UtcNow - Epoch).TotalSeconds);
        SafeFile.Write(path, Encoding.UTF8.GetBytes($"{hash}\n{version}"));
        return version;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Base;

/// <summary>Joins names that came from outside (downloads, archives, tables) to a folder without leaving it.</summary>
public static class SafePath
{
    /// <summary>Whether a relative path, joined to any folder, names something inside that folder.</summary>
    /// <remarks>Both kinds of slash and drive prefixes count everywhere, so every platform gives the same answer.</remarks>
    public static bool StaysInside(string relativePath)
    {
        if (relativePath is [] or ['/' or '\\', ..] or [_, ':', ..] || relativePath.Contains('\0'))
            return false;

        var depth = 0;
        foreach (var segment in relativePath.Split('/', '\\'))
        {
            depth += segment switch
            {
                ".." => -1,
                "." or "" => 0,
                _ => 1,
            };
            if (depth < 0)
                return false;
        }
        return depth > 0;
    }

    public static bool TryCombine(string folder, string relativePath, [NotNullWhen(true)] out string? path)
    {
        path = StaysInside(relativePath) ? Path.GetFullPath(Path.Join(folder, relativePath.Replace('\\', '/'))) : null;
        return path is not null;
    }

    /// <exception cref="IOException">The path leads out of the folder.</exception>
    public static string Combine(string folder, string relativePath) =>
        TryCombine(folder, relativePath, out var path)
            ? path
            : throw new IOException($"The path [{relativePath}] leads out of the folder [{folder}]");
}

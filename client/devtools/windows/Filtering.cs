namespace Veltrane.Client.DevTools;

/// <summary>How the developers' lists are searched.</summary>
internal static class Filtering
{
    public static bool Matches(this string? text, string filter) =>
        (text ?? "").Contains(filter, StringComparison.OrdinalIgnoreCase);
}

namespace Veltrane.Content.Tables;

/// <summary>
/// What only a development bake carries: the developers' trial places, whose rows lie under tables/trials and whose
/// names and descriptions lie under texts/trials, so that a player's build ships neither.
/// </summary>
internal static class DevelopmentBake
{
    public const bool IsOn =
#if DEBUG
        true;
#else
        false;
#endif

    private static readonly string[] TrialFolders = ["tables/trials/", "texts/trials/"];

    /// <summary>Whether a source file, named from the data folder, goes into a bake of the given kind.</summary>
    public static bool Ships(string name, bool isDevelopment = IsOn) =>
        isDevelopment || !Array.Exists(TrialFolders, folder => name.StartsWith(folder, StringComparison.Ordinal));
}

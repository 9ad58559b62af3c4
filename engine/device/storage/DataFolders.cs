namespace Veltrane.Engine.Device;

/// <summary>Where the application keeps and finds its files. A host sets these before the first frame.</summary>
public static class DataFolders
{
    /// <summary>The player's own folder, which outlasts the run. It need not exist yet.</summary>
    public static string Persistent
    {
        get;
        set => field = Path.GetFullPath(value);
    } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            nameof(Veltrane)
        );

    /// <summary>The baked content that ships with the application; read-only.</summary>
    public static string Packed
    {
        get;
        set => field = Path.GetFullPath(value);
    } = Path.Combine(AppContext.BaseDirectory, "Packed");
}

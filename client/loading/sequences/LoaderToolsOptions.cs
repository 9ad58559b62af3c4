namespace Veltrane.Client.Loading;

/// <summary>What the player sees of a loading run.</summary>
/// <param name="WithGUI">Close whatever is open and show the loading screen.</param>
/// <param name="MakeScreenShot">Give that screen the last frame as its background.</param>
public readonly record struct LoaderToolsOptions(bool WithGUI, bool MakeScreenShot)
{
    public static LoaderToolsOptions Unseen => default;
    public static LoaderToolsOptions LoadingScreen => new(WithGUI: true, MakeScreenShot: false);

    /// <summary>For a run that opens no screen of its own: take the loading screen away when nothing is left to run.</summary>
    public bool ClosesScreen { get; init; }
}

namespace Veltrane.Client.Loading;

/// <summary>Opens the loading screen on a run, even over another loading screen.</summary>
public sealed class LoaderScreenSetup(ILoader loader, bool showCompanyLogo, bool showScreenshot) : AbstractScreenSetup
{
    public ILoader LoaderStep => loader;
    public bool ShowCompanyLogo => showCompanyLogo;
    public bool ShowScreenshot => showScreenshot;
    public override bool ForceReload => true;
}

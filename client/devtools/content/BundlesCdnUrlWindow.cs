/*
 * Edits the address from which bundles are loaded, held as an override in the debug preferences.
 * Init lists the remembered addresses as buttons and fills the field with the override or else the
 * account's own address. Picking or resetting an address changes only the field; SaveAndClear is
 * what stores it.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Points the next loading at another address for its bundles.</summary>
public sealed class BundlesCdnUrlWindow : AbstractWindow<BundlesCdnUrlWindowSetup>
{
    private const float NoticeSeconds = 5;

    [Setting]
    internal InputField _currentUrl = null!;

    [Setting]
    internal Transform _urlsRoot = null!;

    [Setting]
    internal Button _savedUrlPrefab = null!;

    [Setting]
    internal SceneObject _saveInfo = null!;

    /// <summary>
    /// When the account has no address, the field keeps its text.
    /// </summary>
    public void ResetUrl() =>
        _currentUrl.Text = Services.Authenticator.CurrentAuthData.BundlesCDNUrl ?? _currentUrl.Text;

    public void ClickUrl(string url) => _currentUrl.Text = url;

    public void SaveAndClear()
    {
        DebugPlayerPrefsWrapper.AddBundlesRootUrl(_currentUrl.Text);
        DebugPlayerPrefsWrapper.OverriddenBundlesRootUrl = _currentUrl.Text;
        // Only sets a flag for a later load; no bundle is cleared here.
        DebugPlayerPrefsWrapper.ClearBundlesOnLoad = true;
        _saveInfo.Active = true;
        Tweens.DelayedCall(NoticeSeconds, HideSaveInfo).For(this);
    }

    public void HideSaveInfo() => _saveInfo.Active = false;

    protected override bool Init(BundlesCdnUrlWindowSetup setup)
    {
        // Buttons from an earlier Init would otherwise be listed twice.
        _urlsRoot.DestroyChildren();
        foreach (var saved in DebugPlayerPrefsWrapper.GetBundlesRootUrls())
        {
            var button = _savedUrlPrefab.Instantiate(_urlsRoot);
            button.GetInChildren<Label>()?.Text = saved.Url;
            button.Clicked += () => ClickUrl(saved.Url);
        }

        // A null or empty override counts as none.
        if (DebugPlayerPrefsWrapper.OverriddenBundlesRootUrl is { Length: > 0 } overridden)
            ClickUrl(overridden);
        else
            ResetUrl();
        return true;
    }
}

/*
 * Puts a banner's picture under the target and remembers where a click should lead. Setting new
 * content destroys the previous picture first, so that pictures do not pile up in a reused view.
 */
namespace Veltrane.Client.UI;

/// <summary>A banner's picture, which leads somewhere when it is clicked.</summary>
public sealed class ShopStackBannerView : Component
{
    private const string BankInterface = "shopGoldCategory";

    [Setting]
    internal Transform _target = null!;

    [Setting]
    internal Button _button = null!;

    private string? _interfaceId;
    private SceneObject? _instance;

    public void SetContent(ResourceConfig? art, string? interfaceId)
    {
        _instance.OrNull()?.Destroy();
        _instance = ResourcesManager.GetPermanentResource(art?.Key)?.Instantiate(_target);
        _interfaceId = interfaceId;
    }

    protected override void OnCreate() => _button.Clicked += Redirect;

    private void Redirect()
    {
        // Only the bank's id leads anywhere; any other, null included, throws at the click and not
        // when the content is set.
        if (_interfaceId != BankInterface)
            throw new InvalidOperationException($"Invalid interface id: {_interfaceId}");
        InterfaceController.OpenWindow(new UISetupWindowShop(Globals.Configs.ShopConstants.ShopBankCategoryId));
    }
}

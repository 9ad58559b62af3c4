/*
 * Listens to windows and panels opening and closing, and opens, refills, empties or closes the
 * side panel to match. An element that is a source of offers supplies a set, which the picker
 * turns into a list for the panel; any other element only states what should become of the panel.
 * The panel held and the last set shown are remembered, so that a change to an offer can trigger a
 * new pick. Initialize must run before any of this happens, and Close undoes its subscriptions.
 */
namespace Veltrane.Client.UI;

/// <summary>Keeps the side panel filled with offers that suit the open window.</summary>
public sealed class ContextShopOffersService(ShopOfferService shopOfferService) : AbstractService
{
    public const int MaxContextOffers = 3;

    private readonly ContextOfferPicker _picker = new(offer =>
        shopOfferService.IsAvailable(offer.Key) && !offer.IsRestricted()
    );
    private readonly TripleOfferPanelSetup _emptySetup = new([]);
    private AbstractUserInterfaceElement? _panel;
    private ContextShopOfferSetConfig? _currentSet;

    public override void Initialize()
    {
        // Removing a handler that is not attached does nothing, so this keeps a repeated
        // Initialize from subscribing twice.
        Close();
        InterfaceController.OpenWindowEvent += OnElementOpened;
        InterfaceController.OpenPanelEvent += OnElementOpened;
        InterfaceController.CloseWindowEvent += OnElementClosed;
        InterfaceController.ClosePanelEvent += OnElementClosed;
        shopOfferService.OfferChanged += OnOfferChanged;
    }

    public override void Close()
    {
        InterfaceController.OpenWindowEvent -= OnElementOpened;
        InterfaceController.OpenPanelEvent -= OnElementOpened;
        InterfaceController.CloseWindowEvent -= OnElementClosed;
        InterfaceController.ClosePanelEvent -= OnElementClosed;
        shopOfferService.OfferChanged -= OnOfferChanged;
    }

    public override void UpdateService()
    {
        if (InterfaceController.WindowsCount == 0)
            ClosePanel();
    }

    private void OnElementOpened(AbstractUserInterfaceElement element)
    {
        if (element is IContextOffersSource { ContextOfferSet: var set })
        {
            // Later changes of the set arrive through the event, and the current value is shown at
            // once. OnElementClosed detaches the handler again.
            set.Changed += UpdateOffers;
            UpdateOffers(set.Value);
        }
        else
        {
            Apply(element.TripleOffersPanelStatus);
        }
    }

    private void OnElementClosed(AbstractUserInterfaceElement element)
    {
        (element as IContextOffersSource)?.ContextOfferSet.Changed -= UpdateOffers;
        Apply(element.TripleOffersPanelStatus);
    }

    private void OnOfferChanged(ShopOffer offer)
    {
        // Availability may have changed, so the same set is picked from again, but only while a
        // panel is held.
        if (_panel is not null)
            UpdateOffers(_currentSet);
    }

    private void Apply(TripleOfferStatus status)
    {
        // Hide keeps a panel open with no offers, which lets shown cards slide out, while Close
        // removes it. Visible leaves everything as it is.
        if (status == TripleOfferStatus.Hide)
            _panel = InterfaceController.OpenPanel(_emptySetup);
        else if (status == TripleOfferStatus.Close)
            ClosePanel();
        else if (status != TripleOfferStatus.Visible)
            throw new ArgumentOutOfRangeException(nameof(status));
    }

    private void UpdateOffers(ContextShopOfferSetConfig? set)
    {
        if (set is null)
        {
            ClosePanel();
            return;
        }

        OpenPanel(_picker.Pick(set, Globals.Configs.ShopConstants.DefaultContextShopOfferSetIdRef));
        _currentSet = set;
    }

    private void OpenPanel(List<ShopOfferConfig> offers) =>
        _panel = InterfaceController.OpenPanel(new TripleOfferPanelSetup(offers));

    private void ClosePanel()
    {
        // Forgotten first: its closing is announced to this service too.
        (var panel, _panel) = (_panel, null);
        InterfaceController.Close(panel);
    }
}

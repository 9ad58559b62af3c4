/*
 * Shows a list of offers on cards that slide horizontally between a hidden and a visible position.
 * Each Init compares the new list with the one shown before, position by position, and animates
 * only the cards whose offer differs, or sets them all at once when animation is turned off.
 * Disabling the panel stops the tweens and forgets the list, so the next Init starts from hidden
 * cards.
 */
namespace Veltrane.Client.UI;

/// <summary>Three offers that slide in from the edge of the screen, beside a window.</summary>
public sealed class TripleOfferPanel : AbstractWindow<TripleOfferPanelSetup>
{
    public const string SidePanelPlacement = "sidepanel";

    [Setting]
    internal RectTransform _layout = null!;

    /// <summary>Each card slides within a place of its own, which is its parent.</summary>
    [Setting]
    internal ShopOfferView[] _views = [];

    /// <summary>
    /// Must not exceed the number of views, since Init indexes them up to this count.
    /// </summary>
    [Setting]
    internal int _maxOffersCount = ContextShopOffersService.MaxContextOffers;

    [Setting]
    internal float _offerVisibleX = 400;

    [Setting]
    internal float _offerHideX = 400;

    /// <summary>
    /// Also the time a card takes to slide in when its position was empty.
    /// </summary>
    [Setting]
    internal float _animationHideDuration = 1;

    [Setting]
    internal float _animationReplaceDuration = 2;

    [Setting]
    internal float _animationOffsetDuration = 0.25f;

    [Setting]
    internal float _firstAnimationOffsetDuration = 1;

    [Setting]
    internal Ease _easeType = Ease.Linear;

    // Null from the moment that the panel is hidden until it is filled again.
    private List<ShopOfferConfig>? _currentOffers;

    public static TripleOfferPanel? Instance
    {
        get => field.OrNull();
        private set;
    }

    public RectTransform Layout => _layout;
    public RectTransform View0 => PlaceOf(0);
    public RectTransform View1 => PlaceOf(1);
    public RectTransform View2 => PlaceOf(2);

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable()
    {
        _currentOffers = null;
        foreach (var view in _views)
            view.KillTweens();
    }

    protected override bool Init(TripleOfferPanelSetup setup)
    {
        SetVisibility(true);
        // Cards may have been left anywhere when the panel was disabled, so they are put at the
        // hidden position before sliding in.
        if (_currentOffers is null)
            Array.ForEach(_views, view => Show(view, null));

        List<ShopOfferConfig> offers = [.. setup.Offers];
        // Positions past the end of either list count as null, which is how a shorter list empties
        // its last cards.
        for (var i = 0; i < _maxOffersCount; i++)
        {
            if (Globals.Configs.ShopConstants.EnableSideOfferAnimation)
                Animate(i, _currentOffers?.ElementAtOrDefault(i), offers.ElementAtOrDefault(i));
            else
                Show(_views[i], offers.ElementAtOrDefault(i));
        }

        // Stored only after the loop, which still needs the previous list for comparison.
        _currentOffers = offers;
        return true;
    }

    private static void MoveTo(ShopOfferView view, float x) =>
        view.RectTransform.AnchoredPosition = view.RectTransform.AnchoredPosition with { X = x };

    private RectTransform PlaceOf(int position) => _views[position].Transform.Parent.Required().RectTransform;

    private void Show(ShopOfferView view, ShopOfferConfig? offer)
    {
        view.KillTweens();
        MoveTo(view, offer is null ? _offerHideX : _offerVisibleX);
        if (offer is not null)
            view.SetContent(offer, SidePanelPlacement);
    }

    private void Animate(int position, ShopOfferConfig? shown, ShopOfferConfig? next)
    {
        // Equal keys, or no offer before and after, leave the card and any slide still running
        // untouched.
        if (shown?.Key == next?.Key)
            return;

        // Later cards start later: with an offset of 0.25 the delays are 0, 0.25 and 0.5 seconds.
        var (view, delay) = (_views[position], _animationOffsetDuration * position);
        view.KillTweens();
        var steps = Tweens.Sequence().For(view);
        if (next is null)
        {
            steps.AppendInterval(delay + _animationOffsetDuration).Append(Slide(_offerHideX, _animationHideDuration));
        }
        else if (shown is null)
        {
            // The card is still empty to the player, so it is filled before it slides in.
            view.SetContent(next, SidePanelPlacement);
            steps
                .AppendInterval(_firstAnimationOffsetDuration + delay)
                .Append(Slide(_offerVisibleX, _animationHideDuration));
        }
        else
        {
            // The content is swapped between the two slides, at the hidden position, so the old
            // offer leaves before the new one appears. Each slide takes half of the replacement
            // time.
            steps
                .AppendInterval(delay)
                .Append(Slide(_offerHideX, _animationReplaceDuration / 2))
                .AppendCallback(() => view.SetContent(next, SidePanelPlacement))
                .Append(Slide(_offerVisibleX, _animationReplaceDuration / 2));
        }

        Tween Slide(float x, float seconds) =>
            Tweens.To(() => view.RectTransform.AnchoredPosition.X, at => MoveTo(view, at), x, seconds).Eased(_easeType);
    }
}

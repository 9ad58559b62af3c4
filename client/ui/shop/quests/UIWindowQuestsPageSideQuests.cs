namespace Veltrane.Client.UI;

/// <summary>The storylines, a card for each, of which one is unfolded at a time.</summary>
public sealed class UIWindowQuestsPageSideQuests : AbstractWindowQuestsPage, INotificationListener
{
    private const float ScrollSeconds = 1;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal RectTransform _root = null!;

    [Setting]
    internal UIWindowQuestsSideQuestElement _sideQuestElementPrefab = null!;

    private readonly ComponentObjectPool<UIWindowQuestsSideQuestElement> _pool;
    private UIWindowQuestsSideQuestElement? _cardToReach;
    private UIWindowQuestsSideQuestElement? _unfoldedCard;

    public UIWindowQuestsPageSideQuests() => _pool = new(CreateCard);

    public override string Category => UISetupWindowQuests.SideCategory;

    /// <param name="targetQuestId">The storyline to unfold, or one of its tasks; the first unless given.</param>
    public void RefreshContent(string? targetQuestId)
    {
        var storylines = KnownQuests
            .All.Where(quest => quest.View is QuestSideMasterViewConfig)
            .OrderByDescending(quest => quest.Priority)
            .ToList();
        var hasTarget = !string.IsNullOrEmpty(targetQuestId);
        var unfolded = hasTarget
            ? storylines.Find(quest => quest.Key == targetQuestId) ?? storylines.Find(HasTarget)
            : storylines.FirstOrDefault();

        _pool.ReleaseAll();
        (_cardToReach, _unfoldedCard) = (null, null);
        foreach (var quest in storylines)
        {
            var card = _pool.Get();
            card.Transform.MakeLastSibling();
            card.SetContent(quest);
            card.RefreshContent();
            card.AnimateFold(quest != unfolded, isInstant: true);
            if (quest != unfolded)
                continue;
            _unfoldedCard = card;
            if (hasTarget)
                _cardToReach = card;
        }

        Services.HighlightService.RemoveAllNewItems(HighlightNewQuests.Name);

        bool HasTarget(QuestConfig storyline) =>
            storyline.View is QuestSideMasterViewConfig { QuestSetIdRef.Quests: var tasks }
            && tasks.Contains(targetQuestId ?? "");
    }

    public void FoldOthers(string questId, bool isFolded)
    {
        foreach (var card in _pool.GetAllActive().Where(card => !isFolded && card.QuestId != questId))
            card.AnimateFold(isFolded: true, isInstant: false);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.HasQuestChanges())
            RefreshContent(null);
    }

    protected override void Subscribe() => NotificationCenter.AddListener(Services.Game.User, this);

    protected override void Unsubscribe() => NotificationCenter.RemoveAllListeners(this);

    protected override void LateUpdate()
    {
        if (_unfoldedCard is not { } unfolded)
            return;
        _unfoldedCard = null;

        // The page opens at the step the player is on, which comes after the steps done, with the storyline that is
        // tracked in view as well where it is another, so a click on its track button is seen to have taken.
        LayoutEngine.Flush();
        var tracked = KnownQuests.Container.TrackedQuestId;
        if (Array.Find(_pool.GetAllActive(), card => card != unfolded && card.QuestId == tracked) is { } trackedCard)
            _scrollRect.Reveal(trackedCard.RectTransform);
        if (unfolded.OpenTask() is { } step)
            _scrollRect.Reveal(step);

        if (_cardToReach is not { } card)
            return;
        _cardToReach = null;

        // A target's card already in view stays where its step is seen.
        var overhang = _root.Rect.Height - _scrollRect.Viewport.Rect.Height;
        if (overhang > 0 && !card.RectTransform.BoundsIn(_scrollRect.Viewport).Overlaps(_scrollRect.Viewport.Rect))
            _scrollRect.TweenScroll(
                Axis.Vertical,
                Maths.Clamp01(card.RectTransform.BoundsIn(_root).YMax / overhang + 1),
                ScrollSeconds
            );
    }

    private UIWindowQuestsSideQuestElement CreateCard()
    {
        var card = _sideQuestElementPrefab.Instantiate(_root);
        card.FoldStateChanged += FoldOthers;

        // Tracking one storyline stops the tracking of another.
        card.TrackingChanged += () => Array.ForEach(_pool.GetAllActive(), other => other.RefreshTracking());
        return card;
    }
}

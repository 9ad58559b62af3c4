namespace Veltrane.Client.UI;

/// <summary>Everything that a loot box has brought, shown after the last spin.</summary>
public sealed class LootboxSummary : Component
{
    private const float FadeSeconds = 1;

    [Setting]
    internal CanvasGroup _canvasGroup = null!;

    [Setting]
    internal UILootboxItem _bigItem = null!;

    [Setting]
    internal SceneObject _itemsRoot = null!;

    [Setting]
    internal UILootboxItem _itemPrefab = null!;

    [Setting]
    internal SceneObject _bonusObject = null!;

    [Setting]
    internal UILootboxItem _bonusItem = null!;

    private ComponentObjectPool<UILootboxItem> Items => field ??= Rows.Pool(_itemPrefab, _itemsRoot);

    /// <summary>Fades in what <see cref="SetupRollFinished"/> laid out.</summary>
    public void Show()
    {
        SceneObject.Active = true;
        _canvasGroup.TweenAlpha(1, FadeSeconds);
    }

    public void Hide() => SceneObject.Active = false;

    protected override void OnDisable() => _canvasGroup.KillTweens();

    /// <summary>Lays out what a roll gave, hidden: one item large on its own, or a row of them with the first bonus beside.</summary>
    public void SetupRollFinished(IReadOnlyList<Item> rolled, IReadOnlyList<Item> bonus)
    {
        Hide();
        _canvasGroup.Alpha = 0;
        if (rolled.Count == 0)
            return;

        var isSingle = rolled.Count == 1 && bonus.Count == 0;
        (_bigItem.SceneObject.Active, _itemsRoot.Active, _bonusObject.Active) = (isSingle, !isSingle, bonus.Count > 0);
        Items.ReleaseAll();
        foreach (var item in rolled)
            (isSingle ? _bigItem : Items.Get()).SetContent(item);
        if (bonus is [var first, ..])
            _bonusItem.SetContent(first);
    }
}

namespace Veltrane.Client.Scene;

/// <summary>What one of a view's hands shows: an item, and its model once that has loaded.</summary>
public sealed class ItemViewPair
{
    private readonly int _parameter;
    private readonly string _switchTrigger;
    private readonly Func<SceneObject, AbstractContainerTarget?> _findTarget;
    private SceneObject? _shown;
    private int _latestRequest;

    private ItemViewPair(
        string parameter,
        string switchTrigger,
        Func<SceneObject, AbstractContainerTarget?> findTarget
    ) => (_parameter, _switchTrigger, _findTarget) = (Animator.Hash(parameter), switchTrigger, findTarget);

    public ItemConfig? ItemConfig { get; private set; }

    public string? ModelId { get; private set; }

    public static ItemViewPair ForWeapon() =>
        new("Weapon", BaseLocationView.WeaponSwitched, static model => model.Get<WeaponContainerTarget>());

    public static ItemViewPair ForShield() =>
        new("Shield", BaseLocationView.ShieldSwitched, static model => model.Get<ShieldContainerTarget>());

    /// <param name="view">Whose hand it is.</param>
    /// <param name="item">What to show; none empties the hand.</param>
    /// <param name="look">The model and the grip that the tool in use has in place of the item's own.</param>
    public void SetCurrentItem(BaseLocationView view, ItemConfig? item, ToolComponentCustomWeaponResourceConfig? look)
    {
        view.AnimatorController?.SetItem(_parameter, look?.AnimationWeaponKey ?? item?.AnimationWeaponKey ?? 0);
        view.AnimatorController?.SetTrigger(_switchTrigger);
        _shown.OrNull()?.Destroy();
        (ItemConfig, _shown, ModelId) = (item, null, look is null ? item?.ModelId : look.ModelId);

        var request = ++_latestRequest;
        if (ModelId is null)
            return;
        ResourcesManager.GetLoadingResource(
            ModelId,
            template =>
            {
                if (template is not null && request == _latestRequest && view.IsAlive())
                    Attach(view, template);
            }
        );
    }

    private void Attach(BaseLocationView view, SceneObject template)
    {
        if (_findTarget(template).FindContainer(view.Transform) is not { } hand)
            return;

        _shown = template.Instantiate(hand).At(Vector3.Zero);
        if (view is AvatarLocationView)
            AvatarLocationView.LookPast(_shown);
        view.AnimatorController?.SetItemAnimator(_shown.GetInChildren<Animator>(), _parameter);
    }
}

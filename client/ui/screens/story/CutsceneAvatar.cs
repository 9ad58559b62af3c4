namespace Veltrane.Client.UI;

/// <summary>Dresses and arms a cutscene's figure like the player, or from a fixed set.</summary>
public sealed class CutsceneAvatar : Component
{
    private const string WeaponSlot = "weapon";

    [Setting]
    internal bool _overrideItems;

    [Setting]
    internal string _head = "head_1";

    [Setting]
    internal string _body = "body_1";

    [Setting]
    internal string _legs = "legs_1";

    [Setting]
    internal string _feet = "feet_1";

    [Setting]
    internal string _weapon = "gun4";

    private ItemViewController? _itemViewController;
    private int _awaitedLoads;

    /// <summary>Raised once, when the clothes and the weapon all exist.</summary>
    public event Action<CutsceneAvatar>? ItemsCreationComplete;

    protected override void OnStart()
    {
        var appearance = _overrideItems
            ? new ActorInventoryViewConfig(_head, _body, _legs, _feet, _weapon)
            : Services.Game.User.Appearance;
        var weapon = appearance.ItemInSlot(WeaponSlot);

        // Settled before either load starts, since one whose bundle is at hand ends at once.
        _awaitedLoads = weapon is null ? 1 : 2;
        _itemViewController = GetInChildren<ItemViewController>().Required();
        _itemViewController.ItemControllerComplete += OnDressed;
        _itemViewController.SetInventory(appearance);
        if (weapon is not null)
            ResourcesManager.GetLoadingResource(weapon.ModelId, OnWeaponLoaded);
    }

    protected override void OnDestroy() => _itemViewController?.ItemControllerComplete -= OnDressed;

    private void OnDressed()
    {
        _itemViewController?.ItemControllerComplete -= OnDressed;
        CountLoad();
    }

    private void OnWeaponLoaded(SceneObject? template)
    {
        if (!this.IsAlive())
            return;

        if (template is not null && template.Get<WeaponContainerTarget>().FindContainer(Transform) is { } hand)
            template.Instantiate(hand).Transform.LocalPosition = Vector3.Zero;
        CountLoad();
    }

    private void CountLoad()
    {
        if (--_awaitedLoads == 0)
            ItemsCreationComplete?.Invoke(this);
    }

    /// <summary>An outfit that is given by the ids of its items, and never changes.</summary>
    public sealed class ActorInventoryViewConfig(string head, string body, string legs, string feet, string weapon)
        : IAppearance
    {
        public ItemConfig? ItemInSlot(string slotKey) =>
            Globals.Configs.ItemTable.Find(
                slotKey switch
                {
                    "head" => head,
                    "body" => body,
                    "legs" => legs,
                    "feet" => feet,
                    WeaponSlot => weapon,
                    _ => null,
                }
            );

        public void EncodeTo(IEncoder encoder) { }

        public void Dispose() { }
    }
}

namespace Veltrane.Client.UI;

/// <summary>One icon of what is in a chest.</summary>
public sealed class ChestPreviewItem : Component
{
    [Setting]
    internal Image _itemImage = null!;

    public void SetItem(ItemConfig item) => _itemImage.Sprite = ResourcesManager.GetSprite(item.IconIdRef);
}

/// <summary>The name of the chest that the player stands at, and an icon for each kind of item in it.</summary>
public sealed class ChestStatusDisplay : StatusDisplay
{
    public const int CameraFov = 45;

    [Setting]
    internal Transform _itemsRoot = null!;

    [Setting]
    internal Label _chestName = null!;

    [Setting]
    internal ChestPreviewItem _previewItemTemplate = null!;

    [Setting]
    internal SceneObject _visibleTransform = null!;

    /// <summary>Nearer to the camera than this, it fades by the curve.</summary>
    [Setting]
    internal float _cameraSqrDistanceAlphaThreshold;

    [Setting]
    internal Curve _cameraSqrDistanceAlpha = null!;

    [Setting]
    internal CanvasGroup _fadeGroup = null!;

    private NotificationListener? _bagListener;
    private InventoryBag? _bag;

    /// <summary>Off for a thing without a bag and for a rival's chest.</summary>
    private bool _enabled;

    public override void Init(ILocationObject model)
    {
        base.Init(model);
        OnSetVisible(false);
        _bag = model.TemplateIdRef.IsPvpObject() ? null : model.InventoryBag;
        _enabled = _bag is not null;
        Subscribe();
    }

    // Also when enabled again: a chest that was out of sight for a while would otherwise never follow its bag again.
    protected override void Subscribe()
    {
        NotificationListener.Resubscribe(ref _bagListener, _bag, OnBagNotification);
        if (_bag is not null)
            BuildIcons(_bag);
    }

    protected override void Unsubscribe() => _bagListener?.StopListen();

    protected override void OnSetVisible(bool isVisible) => _visibleTransform.Active = isVisible;

    protected override Quaternion GetRotation(Transform camera) =>
        Quaternion.Euler(Transform.EulerAngles with { Y = camera.EulerAngles.Y });

    protected override void Update()
    {
        if (Model is null || !_enabled || Services.Game.CurrentAvatar is null)
            return;

        var camera = Services.CameraService;
        SetVisible(
            IsUseTarget && !Services.Game.User.IsSniper && camera.IsPointInCameraFov(Transform.Position, CameraFov)
        );
        if (!IsVisibleInternal)
            return;

        _chestName.Text = Model.GetTitle();
        var sqrDistance = camera.GetSqrDistanceToCamera(Transform.Position);
        _fadeGroup.Alpha =
            sqrDistance > _cameraSqrDistanceAlphaThreshold ? 1 : _cameraSqrDistanceAlpha.Evaluate(sqrDistance);
    }

    private void OnBagNotification(INotificationContainer container)
    {
        if (container.Has<NotificationChanged>() && _bag is not null)
            BuildIcons(_bag);
    }

    private void BuildIcons(InventoryBag bag)
    {
        _itemsRoot.DestroyChildren();
        foreach (var itemId in bag.Items.Select(item => item.ItemId).Distinct())
        {
            if (Globals.Configs.ItemTable.Find(itemId) is { } kind)
                _previewItemTemplate.Instantiate(_itemsRoot).SetItem(kind);
        }
    }
}

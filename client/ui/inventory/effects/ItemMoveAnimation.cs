namespace Veltrane.Client.UI;

/// <summary>An icon that flies to a place on the HUD, and takes that place's size on the way.</summary>
public abstract class ItemMoveAnimation : Component
{
    public const float TotalPathTimeSeconds = 0.5f;

    [Setting]
    internal Image _icon = null!;

    private (Rect From, Rect To)? _path;
    private double _startTime;

    public void Init(Image sourceIcon, Transform parent, ResourceConfig? resource)
    {
        _icon.Transform.SetParent(parent, keepWorldPose: false);
        _icon.Sprite = ResourcesManager.GetSprite(resource);

        // On a screen without that place, the icon dwindles where it is.
        var from = sourceIcon.RectTransform.ScreenBounds;
        _path = (from, GetTarget()?.RectTransform.ScreenBounds ?? new Rect(from.Center.X, from.Center.Y, 0, 0));
        _startTime = Time.Seconds;
        Update();
    }

    protected abstract Image? GetTarget();

    protected override void Update()
    {
        if (_path is not var (from, to))
            return;

        var share = (float)(Time.Seconds - _startTime) / TotalPathTimeSeconds;
        if (share >= 1 || !_icon.IsAlive())
        {
            _icon.OrNull()?.SceneObject.Destroy();
            SceneObject.Destroy();
            return;
        }

        var (rect, size) = (_icon.RectTransform, new Vector2(Maths.Lerp(from.Width, to.Width, share)));
        rect.SizeDelta = size / rect.WorldScale.X;
        rect.Position = (Vector2.Lerp(from.Min, to.Min, share * share) + size / 2).WithZ(0);
    }
}

/// <summary>A flight to the money counter.</summary>
public sealed class GoldMoveAnimation : ItemMoveAnimation
{
    protected override Image? GetTarget() => Stage.Find<GoldAnimationTarget>()?.Target;
}

/// <summary>A flight to the bag's button.</summary>
public sealed class InventoryMoveAnimation : ItemMoveAnimation
{
    protected override Image? GetTarget() => Stage.Find<InventoryAnimationTarget>()?.Target;
}

/// <summary>A flight to the quests' button.</summary>
public sealed class QuestsMoveAnimation : ItemMoveAnimation
{
    public QuestsAnimationTarget? AnimationTarget => field ??= Stage.Find<QuestsAnimationTarget>(includeInactive: true);

    protected override Image? GetTarget() => AnimationTarget?.Target;
}

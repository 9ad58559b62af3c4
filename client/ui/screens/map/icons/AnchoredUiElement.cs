namespace Veltrane.Client.UI;

/// <summary>A piece of the interface that stays over a point of the scene.</summary>
public abstract class AnchoredUiElement : Component
{
    public bool IsUpdating { get; set; }

    public abstract Vector3 GetAnchoredPosition();

    /// <summary>It follows its point off the screen too, or it would be left lying at the edge.</summary>
    public void UpdateRectPosition()
    {
        if (Camera.Main?.WorldToScreenPoint(GetAnchoredPosition()) is { Z: > 0 } point)
            Transform.Position = point with { Z = 0 };
    }

    protected override void OnEnable() => IsUpdating = true;

    protected override void LateUpdate()
    {
        if (IsUpdating)
            UpdateRectPosition();
    }
}

/// <summary>Keeps a slot's icon over its slot.</summary>
[CallbackOrder(Update = 10)]
public sealed class MapSlotAnchoredUiElement : AnchoredUiElement
{
    [Setting]
    internal MapSlotUi _anchor = null!;

    public override Vector3 GetAnchoredPosition() => _anchor.MapSlot.OrNull()?.MapIconPosition ?? Vector3.Zero;
}

/// <summary>Stays over the scene's <see cref="StaticAnchor"/>.</summary>
public sealed class StaticAnchoredUiElement : AnchoredUiElement
{
    private StaticAnchor? _anchor;

    public override Vector3 GetAnchoredPosition() =>
        (_anchor ??= Stage.Find<StaticAnchor>())?.Transform.Position ?? Vector3.Zero;
}

/// <summary>The one point of the world map that is marked without being a slot.</summary>
public sealed class StaticAnchor : Component;

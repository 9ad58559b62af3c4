namespace Veltrane.Client.UI;

/// <summary>Something on the world map that is pointed at from the edge of the screen while it is out of view.</summary>
public abstract class AbstractPointerControlEntity(int order, string iconKey, Color backgroundColor)
{
    protected static readonly Color Friendly = Color.Rgb(0x94CA0C);

    public abstract bool IsPointerActive { get; }

    public Color BackgroundColor => backgroundColor;

    public Sprite? IconSprite => ResourcesManager.GetSprite(iconKey);

    /// <summary>Its place among the icons that share a pointer.</summary>
    public int Order => order;

    public bool IsMapSlotObjectVisible => AbstractWorldMapPointer.IsOnScreen(GetAnchorPosition());

    protected static User User => Services.Game.User;

    public abstract Vector3 GetAnchorPosition();

    /// <summary>Where a tap on the pointer takes the camera.</summary>
    public virtual Vector3 GetCameraPosition() => GetAnchorPosition();
}

/// <summary>Something that is at a slot. A slot without an icon is not pointed at.</summary>
public abstract class SlotPointerEntity(int order, string iconKey, Color backgroundColor)
    : AbstractPointerControlEntity(order, iconKey, backgroundColor)
{
    public override bool IsPointerActive => Slot is not null;

    /// <summary>None while there is nothing to point at.</summary>
    protected abstract string? SlotKey { get; }

    protected MapSlot? Slot => Services.MapSlotService.Find(SlotKey) is { MapSlotUi: not null } slot ? slot : null;

    public override Vector3 GetAnchorPosition() => Slot?.MapIconPosition ?? Vector3.Zero;
}

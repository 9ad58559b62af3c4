namespace Veltrane.Client.UI;

/// <summary>The player's home.</summary>
public sealed class HomePointerEntity() : SlotPointerEntity(0, "homePointer", Friendly)
{
    protected override string? SlotKey => User.GlobalMap.HomeSlotId;

    public override Vector3 GetCameraPosition() => Slot?.Transform.Position ?? Vector3.Zero;
}

/// <summary>The slot that the horde comes from.</summary>
public sealed class HordePointerEntity() : SlotPointerEntity(1, "hordePointer", Color.Red)
{
    protected override string? SlotKey => User.Horde.SlotId;
}

/// <summary>The slot where the player's corpse lies, for as long as it does.</summary>
public sealed class PlayerCorpsePointerEntity() : SlotPointerEntity(2, "deathPointer", Color.Black)
{
    protected override string? SlotKey => MapTime.CorpseExpiry is null ? null : User.AvatarCorpseSlotId;
}

/// <summary>The player.</summary>
public sealed class PlayerPointerEntity() : AbstractPointerControlEntity(3, "playerPointer", Friendly)
{
    public override bool IsPointerActive => View is not null;

    private MapAvatarView? View => field = field.OrNull() ?? Stage.Find<MapAvatarView>();

    public override Vector3 GetAnchorPosition() => View?.Transform.Position ?? Vector3.Zero;
}

namespace Veltrane.Model.World;

/// <summary>The player's body in a location, built over the player's own state or over that of the saddled transport.</summary>
public sealed class LocationAvatar : LocationObjectBase
{
    private readonly User _user;
    private readonly Transport? _transport;

    public LocationAvatar(
        MPoint position,
        int angle,
        Location location,
        LocationObjectConfig config,
        User user,
        string? id
    )
        : base(position, angle, location, config, id)
    {
        _user = user;
        _transport = user.SaddledTransport.Transport;
        EffectContainer = user.EffectContainer;
        Parameters = _transport?.Parameters ?? user.Parameters;
        this.CreatePathFinderLocation(WallMap.WalkMapType);
    }

    /// <summary>The template of the avatar on foot.</summary>
    public static string WalkingTemplateId =>
        Globals.Configs.Constants.AvatarId ?? throw new InvalidOperationException("The constants name no avatar");

    public override bool IsPlayer => true;

    public override string? Title => _user.Nickname;

    public override InventoryBag InventoryBag => _user.InventoryBag;

    public override InventoryWithSlots InventoryWithSlots => _transport?.InventoryWithSlots ?? _user.InventoryWithSlots;

    public override IAppearance Appearance => _user.Appearance;

    public override ISkillContainer Skills => _transport?.Skills ?? _user.Skills;

    public override Item WeaponOrHandItem => _user.SaddledTransport.AttackItem ?? base.WeaponOrHandItem;

    protected override ItemConfig? DefaultHand => Globals.Configs.Constants.HandRef;

    /// <summary>Keeps the player's state in step with the avatar's health; the body stays until the game is declared over.</summary>
    public override void CheckAlive()
    {
        switch (_user.State, IsDead: this.IsDead())
        {
            case (UserState.Dead, IsDead: false):
                _user.State = UserState.Alive;
                _user.LastAvatarId = null;
                break;
            case (UserState.Alive, IsDead: true) when _transport is not null:
                // A blow's bonus can hit the wreck again after its rider has been thrown off.
                if (!IsSuspended)
                    Game.Instance.ProcessCommand(new SaddleTransportCommand(transportId: null));
                break;
            case (UserState.Alive, IsDead: true):
                _user.State = UserState.Dead;
                _user.LastAvatarId = Id;
                break;
        }
    }

    public override void Suspend()
    {
        Suspend(SuspendMode.Kill);
        Game.Instance.PlayGameOver();
    }
}

namespace Veltrane.Client.Scene;

/// <summary>The sounds of an actor that can hold anything: each item has its own for a blow, a use and a reload.</summary>
public sealed class PlayerAnimationEventHandler : AnimationEventHandler
{
    private const float DamageCooldownDurationSeconds = 3;

    /// <summary>Set on the player's own avatar.</summary>
    [Setting]
    internal bool _shouldReactOnUserEvents;

    [Setting]
    internal List<ItemAttackCategory> _itemAttackSounds = [];

    [Setting]
    internal List<ItemAttackCategory> _itemUseSounds = [];

    [Setting]
    internal List<ItemAttackCategory> _itemReloadSounds = [];

    [Setting]
    internal List<FootstepsSettings> _specialFootStepsSettings = [];

    private float _damageCooldownTime;

    public override void Attack()
    {
        var item = _shouldReactOnUserEvents
            ? Services.Game.CurrentAvatar?.WeaponOrHandItem
            : Model?.InteractionItemOrWeapon();
        PlayFor(item, _itemAttackSounds, "There is no configuration for attack sound of item '");
    }

    public override void Damage()
    {
        if (Time.UnscaledSeconds < _damageCooldownTime)
            return;
        _damageCooldownTime = Time.UnscaledSeconds + DamageCooldownDurationSeconds;
        base.Damage();
    }

    public void Use()
    {
        var interaction = Model?.Interaction;
        if (
            interaction?.Tool?.Components.OfType<ToolComponentCustomWeaponResourceConfig>().LastOrDefault()
            is not { } look
        )
            PlayFor(interaction?.Item, _itemUseSounds, "There is no configuration for use sound of item '");
        else if (look.SoundId is { Length: > 0 } category)
            TryPlayRandomSound(category);
    }

    protected override IEnumerable<FootstepsSettings> GetSpecialFootstepsSettings() => _specialFootStepsSettings;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_shouldReactOnUserEvents)
            Services.ShootService.OnReloadStarted += OnReloadStarted;
    }

    protected override void OnDestroy()
    {
        if (_shouldReactOnUserEvents)
            Services.ShootService.OnReloadStarted -= OnReloadStarted;
    }

    /// <summary>A ridden transport's reload is pitched by its reload skill.</summary>
    private static float? ReloadPitch()
    {
        if (Services.Game.User.SaddledTransport.Transport is not { } transport)
            return null;
        transport.GetTransportReloadSkills(out var value, out var maxValue);
        // At a pitch of nothing the sound would stand still, and come out later with the next one of its source.
        return value > 0 && maxValue > 0 ? value / maxValue : null;
    }

    private void OnReloadStarted()
    {
        if (Model is { IsSuspended: false })
            PlayFor(
                Services.Game.CurrentAvatar?.InteractionItemOrWeapon(),
                _itemReloadSounds,
                "There is no configuration for reload sound of item '",
                ReloadPitch()
            );
    }

    /// <param name="unknown">The warning, up to the item's id, when the item has no category.</param>
    private void PlayFor(Item? item, List<ItemAttackCategory> sounds, string unknown, float? pitch = null)
    {
        if (sounds.FindLast(sound => sound.ItemId == item?.ItemId) is not { Category: var category })
            Log.Warn(unknown + item?.ItemId + "'");
        else if (category.Length > 0)
            TryPlayRandomSound(category, pitch: pitch);
    }

    /// <summary>The category of sound that one item makes.</summary>
    public sealed record ItemAttackCategory(string ItemId, string Category);
}

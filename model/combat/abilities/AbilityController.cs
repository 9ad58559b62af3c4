namespace Veltrane.Model.Combat;

/// <summary>Runs one ability of an object at a time and keeps their cooldowns, which are not saved.</summary>
public sealed class AbilityController(ILocationObject owner)
{
    private static readonly ILog Log = LogManager.GetLogger<AbilityController>();

    private Dictionary<string, long>? _cooldown;
    private (string Id, int Cooldown, Interaction Interaction)? _active;

    public bool IsAnyAbilityActive => _active is not null;

    /// <summary>The ticks of cooldown left, 0 on the last of them; none when the ability is ready.</summary>
    public long? GetAbilityCooldown(string? abilityId) =>
        abilityId is not null
        && _cooldown is not null
        && _cooldown.TryGetValue(abilityId, out var lastTick)
        && lastTick >= Game.Instance.Ticks
            ? lastTick - Game.Instance.Ticks
            : null;

    public bool CanStartAbility(string? abilityId) =>
        !IsAnyAbilityActive
        && owner.Interaction is null or { CanReject: true }
        && GetAbilityCooldown(abilityId) is null;

    /// <param name="direction">A vector about 1000 long.</param>
    public void Roll(MPoint direction)
    {
        var constants = Globals.Configs.Constants;
        if (constants is not { RollAbilityId: { } id, RollAbilityIdRef: { } config } || !CanStartAbility(id))
            throw new InvalidOperationException($"Cannot start ability '{constants.RollAbilityId}'");

        owner.Interaction?.Reject();
        var roll = new RollInteraction(
            owner,
            direction,
            config.StartBonusIdRef,
            config.FinishBonusIdRef,
            config.SwingDuration,
            config.HitDuration,
            config.DoneDuration
        );
        owner.Interaction = roll;
        _active = (id, config.Cooldown, roll);
        Log.Debug($"Ability '{id}' started");
    }

    /// <summary>Starts the cooldown once the running ability has ended, however it ended.</summary>
    public void Process(long now)
    {
        if (_active is not (var id, var cooldown, { IsInteractionDone: true } interaction))
            return;

        Log.Debug($"Ability '{id}' finished");
        Platform.Track(
            "fight_action",
            new() { ["action"] = id, ["action_result"] = interaction.IsInteractionRejected ? "break" : "finish" }
        );
        (_cooldown ??= [])[id] = now + cooldown;
        _active = null;
    }
}

/*
 * Keeps the ids of unlocked abilities without duplicates, in the order they were added, and saves
 * and restores them under one key.
 */
namespace Veltrane.Model.Combat;

/// <summary>The abilities that the player has unlocked.</summary>
public sealed class AbilitiesContainer : IEncodable
{
    private const string RecordKey = "Abilities";

    private readonly List<string> _abilities = [];

    public static AbilitiesContainer CreateFromDecoder(IDecoder? decoder)
    {
        List<string> saved = [];
        // With no decoder or no record the container starts empty.
        if (decoder is not null && decoder.Has(RecordKey))
            decoder.DecodeList(RecordKey, saved);
        var container = new AbilitiesContainer();
        container._abilities.AddRange(saved.Distinct());
        return container;
    }

    public bool IsAbilityAvailable(string? abilityId) => abilityId is not null && _abilities.Contains(abilityId);

    public void AddAbility(string abilityId)
    {
        if (!IsAbilityAvailable(abilityId))
            _abilities.Add(abilityId);
        // Sent even when the ability was already held and the list stays as it was.
        NotificationCenter.Changed(this);
    }

    public void Encode(IEncoder encoder) => encoder.Encode(RecordKey, _abilities);
}

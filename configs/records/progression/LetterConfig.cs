namespace Veltrane.Configs;

/// <summary>The template of a letter in the mailbox.</summary>
public sealed class LetterConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    /// <summary>Runs when the letter is made, with its bag as "targetInventory".</summary>
    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);

    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);
}

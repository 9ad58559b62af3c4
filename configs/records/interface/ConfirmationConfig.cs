namespace Veltrane.Configs;

/// <summary>A dialog whose buttons each run a bonus.</summary>
public sealed class ConfirmationConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public ConfigList<ButtonConfig> Buttons { get; init; } = [];

    /// <summary>Runs when the dialog is closed without a button.</summary>
    public string? WindowCancellationBonusId { get; init; }
    public BonusConfig? WindowCancellationBonusIdRef => Resolve(ref field, WindowCancellationBonusId);

    public string ConfirmButtonText => Localize(ConfirmButtonTextKey);
    public string? ConfirmButtonTextKey { get; init; }

    public string CancelButtonText => Localize(CancelButtonTextKey);
    public string? CancelButtonTextKey { get; init; }

    /// <summary>A palette colour by name or number; anything else gives "Blue".</summary>
    public string? WindowStyle { get; init; }

    public string? PictureId { get; init; }
    public ResourceConfig? PictureIdRef => Resolve(ref field, PictureId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);
}

/// <summary>One button of a confirmation.</summary>
public sealed class ButtonConfig : IConfig
{
    public string? TitleId { get; init; }
    public LocalizationConfig? TitleIdRef => Resolve(ref field, TitleId);

    /// <summary>A palette colour, and the key under which the dialog's opener attaches an action.</summary>
    public string? Style { get; init; }

    public string? StyleId { get; init; }
    public StyleConfig? StyleIdRef => Resolve(ref field, StyleId);

    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);
}

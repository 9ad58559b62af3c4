namespace Veltrane.Configs;

/// <summary>A preset of fader, finger and captions that hint commands apply.</summary>
public sealed class HintConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public string? FaderId { get; init; }
    public FaderConfig? FaderIdRef => Resolve(ref field, FaderId);

    public string? HintFingerId { get; init; }
    public HintFingerConfig? HintFingerIdRef => Resolve(ref field, HintFingerId);

    public string? ColoredTextId { get; init; }
    public ColoredTextConfig? ColoredTextIdRef => Resolve(ref field, ColoredTextId);

    /// <summary>Windows that the hint does not concern point at their close button.</summary>
    public bool HintCloseUi { get; init; }

    /// <summary>Id of an interface element to the text key shown beside the pointer.</summary>
    public ConfigMap<string, string> UiTexts { get; init; } = [];
}

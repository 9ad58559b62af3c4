/*
 * Stores what hints have in common and fixes how two are compared: IsEqual refuses null, checks
 * the shared fields, then asks IsAboutTheSame.
 */
namespace Veltrane.Client.Guidance;

/// <summary>The base of the hint records, which add only what they are about.</summary>
public abstract class Hint(
    HintAction action,
    FaderConfig? faderConfig,
    bool hintUiClose = true,
    IReadOnlyDictionary<string, string>? uiTexts = null
) : IHint
{
    public HintAction Action => action;
    public FaderConfig? FaderConfig => faderConfig;
    public bool HintUiClose => hintUiClose;
    public IReadOnlyDictionary<string, string>? UITexts => uiTexts;

    public bool IsEqual(IHint? other) => other is not null && this.CommonEquals(other) && IsAboutTheSame(other);

    public override string ToString() => $"Action: {Action}";

    /// <summary>
    /// Enough for a hint with no data of its own; one that carries data must override this, or two
    /// different targets would count as equal.
    /// </summary>
    protected virtual bool IsAboutTheSame(IHint other) => other.GetType() == GetType();
}

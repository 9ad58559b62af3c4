using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Client.Guidance;

/// <summary>What a hint asks the player to do.</summary>
public enum HintAction
{
    Equip,
    Craft,
    Interact,
    Loot,
    MapMovement,
    Use,
    PointHpBar,
    Build,
    TransportUse,
    TransportRecharge,
    TransportExit,
    OpenQuests,
}

/// <summary>One thing that the player should do next.</summary>
public interface IHint
{
    HintAction Action { get; }

    /// <summary>How the rest of the screen is dimmed; not at all without one.</summary>
    FaderConfig? FaderConfig { get; }

    /// <summary>Whether a window in which the hint cannot be followed points at its own close button.</summary>
    bool HintUiClose { get; }

    /// <summary>The text keys of the pointers' labels, by the ids of interface elements.</summary>
    IReadOnlyDictionary<string, string>? UITexts { get; }

    /// <summary>Whether the other asks for the same. Hints are made anew in every frame, so identity says nothing.</summary>
    bool IsEqual(IHint? other);
}

/// <summary>The part of equality that all hints share.</summary>
public static class IHintExtensions
{
    // The texts are compared by identity: equal hints took them from the same row.
    public static bool CommonEquals(this IHint hint, IHint other) =>
        hint.Action == other.Action
        && hint.FaderConfig?.Key == other.FaderConfig?.Key
        && hint.HintUiClose == other.HintUiClose
        && ReferenceEquals(hint.UITexts, other.UITexts);
}

/// <summary>Takes a typed record out of a hint.</summary>
public static class HintHelper
{
    public static bool TryGetHint<T>(IHint? hint, HintAction action, [NotNullWhen(true)] out T? result)
        where T : class, IHint => (result = hint?.Action == action ? hint as T : null) is not null;
}

namespace Veltrane.Client.Guidance;

/// <summary>Which objects a hint leads to, and by what means.</summary>
/// <param name="LocationObjects">The templates of the objects.</param>
/// <param name="FaderConfig">How the rest of the screen is dimmed.</param>
/// <param name="ColoredTextConfig">The caption over the objects.</param>
/// <param name="HintFingerConfig">When a player who stands about is shown how to move.</param>
/// <param name="ShowCompass">Whether the compass follows the nearest of them.</param>
/// <param name="ShowUiClose">Whether open windows point at their close buttons.</param>
public readonly record struct ObjectGuidance(
    IReadOnlyList<LocationObjectConfig> LocationObjects,
    FaderConfig? FaderConfig = null,
    ColoredTextConfig? ColoredTextConfig = null,
    HintFingerConfig? HintFingerConfig = null,
    bool ShowCompass = true,
    bool ShowUiClose = false
);

/// <summary>A hint that leads to objects of the location.</summary>
public abstract class AbstractLocationObjectHint(HintAction action, ObjectGuidance guidance)
    : Hint(action, guidance.FaderConfig, guidance.ShowUiClose)
{
    public IReadOnlyList<LocationObjectConfig> LocationObjects => guidance.LocationObjects;
    public ColoredTextConfig? ColoredTextConfig => guidance.ColoredTextConfig;
    public HintFingerConfig? HintFingerConfig => guidance.HintFingerConfig;
    public bool ShowCompass => guidance.ShowCompass;

    /// <summary>Whether an object is one of those that the hint leads to.</summary>
    public bool LeadsTo(ILocationObject locationObject)
    {
        for (var i = 0; i < LocationObjects.Count; i++)
            if (LocationObjects[i].Key == locationObject.TemplateIdRef.Key)
                return true;
        return false;
    }

    public override string ToString() =>
        $"{base.ToString()}, LocationObjects: [{string.Join(", ", LocationObjects.Select(template => template.Key))}]";

    protected override bool IsAboutTheSame(IHint other) =>
        other is AbstractLocationObjectHint hint
        && hint.HintFingerConfig?.Key == HintFingerConfig?.Key
        && hint.ColoredTextConfig == ColoredTextConfig
        && hint.ShowCompass == ShowCompass
        && (hint.LocationObjects == LocationObjects || hint.LocationObjects.SequenceEqual(LocationObjects));
}

/// <summary>Go to an object, and use or fight it.</summary>
public sealed class InteractHint(ObjectGuidance guidance) : AbstractLocationObjectHint(HintAction.Interact, guidance);

/// <summary>Go to a container, open it and take everything.</summary>
public sealed class LootHint(ObjectGuidance guidance) : AbstractLocationObjectHint(HintAction.Loot, guidance);

/// <summary>Go to a parked transport and get in.</summary>
public sealed class TransportSaddleHint(ObjectGuidance guidance)
    : AbstractLocationObjectHint(HintAction.TransportUse, guidance);

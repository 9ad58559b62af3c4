namespace Veltrane.Client.Guidance;

/// <summary>The base of the hints that lead to a set of objects.</summary>
public abstract class AbstractLocationObjectSetCommand()
    : SetHintCommand(
        "locationObjectSetId:locationObjectSet",
        "hintFingerId:hintFinger",
        "coloredTextId:coloredText",
        "showCompass",
        FaderParameter,
        HintParameter
    )
{
    protected sealed override IHint Read(ScriptCall call)
    {
        var (setId, fingerId, textId) = (
            call.Text("locationObjectSetId"),
            call.Text("hintFingerId"),
            call.Text("coloredTextId")
        );
        var (showCompass, fader, preset) = (call.Boolean("showCompass"), Fader(call), Preset(call));

        var set = Find(Tables.LocationObjectSetTable, setId, "locationObject");
        var text = string.IsNullOrEmpty(textId) ? null : Find(Tables.ColoredTextTable, textId, "coloredTextConfig");
        var finger = string.IsNullOrWhiteSpace(fingerId) ? null : Find(Tables.HintFingerTable, fingerId, "hintFinger");
        return CreateHint(
            new(
                set.LocationObjectsList,
                preset?.FaderIdRef ?? fader,
                preset?.ColoredTextIdRef ?? text,
                preset?.HintFingerIdRef ?? finger,
                showCompass,
                preset is { HintCloseUi: true }
            )
        );
    }

    protected abstract IHint CreateHint(ObjectGuidance guidance);
}

/// <summary>Hints at using or fighting one of a set of objects.</summary>
public sealed class SetHintInteractCommand : AbstractLocationObjectSetCommand
{
    protected override IHint CreateHint(ObjectGuidance guidance) => new InteractHint(guidance);
}

/// <summary>Hints at emptying one of a set of containers.</summary>
public sealed class SetHintLootCommand : AbstractLocationObjectSetCommand
{
    protected override IHint CreateHint(ObjectGuidance guidance) => new LootHint(guidance);
}

/// <summary>Hints at getting into one of a set of parked transports.</summary>
public sealed class SetHintSaddleTransportCommand : AbstractLocationObjectSetCommand
{
    protected override IHint CreateHint(ObjectGuidance guidance) => new TransportSaddleHint(guidance);
}

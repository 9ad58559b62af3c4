/*
 * Cancels the interaction of a referenced object, which is resolved only when the command
 * executes. Whether the interaction may be cancelled is left to InteractionLib.
 */
namespace Veltrane.Model.Combat;

/// <summary>Cancels what an object is doing, if that can be cancelled.</summary>
public sealed class RejectInteractionCommand : Command
{
    private readonly LocationObjectReference _locationObject;

    public RejectInteractionCommand(ILocationObject locationObject) => _locationObject = new(locationObject);

    /// <summary>
    /// Uses the same key as EncodeFields; a change to one needs the other.
    /// </summary>
    public RejectInteractionCommand(IDecoder decoder) => _locationObject = new(decoder.DecodeObject("LocationObject"));

    public override string Name => nameof(RejectInteractionCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("LocationObject", _locationObject);

    public override void Execute() => InteractionLib.RejectInteraction(_locationObject.Resolve());
}

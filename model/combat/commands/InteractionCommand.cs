/*
 * Starts an interaction between the player's avatar and a target through InteractionLib. The
 * target is held as a reference, which is encoded with the command and resolved only in Execute.
 */
namespace Veltrane.Model.Combat;

/// <summary>Makes the idle avatar use an object in the way its template names, once or until it falls.</summary>
public sealed class InteractionCommand : Command
{
    private readonly LocationObjectReference _target;
    private readonly bool _isRepeated;

    public InteractionCommand(ILocationObject target, bool isRepeated) =>
        (_target, _isRepeated) = (new(target), isRepeated);

    /// <summary>
    /// Reads the keys that EncodeFields writes, so the two must change together.
    /// </summary>
    public InteractionCommand(IDecoder decoder) =>
        (_target, _isRepeated) = (new(decoder.DecodeObject("Target")), decoder.DecodeBoolOrDefault("IsRepeated"));

    public override string Name => nameof(InteractionCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("Target", _target);
        encoder.Encode("IsRepeated", _isRepeated);
    }

    public override void Execute()
    {
        var target = _target.Resolve();
        var avatar = Game.Instance.Avatar;
        // The state is checked at execution, not at creation: with either side below 1 health or
        // the avatar busy, the command does nothing.
        if (avatar.Health >= 1 && target.Health >= 1 && avatar.Interaction is null)
            InteractionLib.Interact(
                new(avatar, target, target.TemplateIdRef.InteractionIdRef, isRepeated: _isRepeated)
            );
    }
}

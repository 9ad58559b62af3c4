/*
 * Carries a roll's direction through encoding and back under one key; executing it hands the
 * direction to the avatar's controller, which throws if the roll cannot start.
 */
namespace Veltrane.Model.Combat;

/// <summary>Makes the avatar roll in a direction about 1000 long.</summary>
public sealed class RollCommand(MPoint direction) : Command
{
    public RollCommand(IDecoder decoder)
        : this(decoder.DecodePoint("Direction")) { }

    public override string Name => nameof(RollCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Direction", direction);

    public override void Execute() => Game.Instance.Avatar.AbilityController.Roll(direction);
}

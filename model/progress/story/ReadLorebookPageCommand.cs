/*
 * Assigns the page order to the player's lorebook, whose setter ignores an order at or below the
 * one already read, so repeating the command is harmless.
 */
namespace Veltrane.Model.Progress;

/// <summary>Marks the lorebook as read up to a page.</summary>
public sealed class ReadLorebookPageCommand(int order) : Command
{
    public ReadLorebookPageCommand(IDecoder decoder)
        : this(decoder.DecodeInt("Order")) { }

    public override string Name => nameof(ReadLorebookPageCommand);

    public override void Execute() => Game.Instance.User.Lorebook.LastReadPage = order;

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Order", order);
}

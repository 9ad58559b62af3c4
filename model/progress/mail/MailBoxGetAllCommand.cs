/*
 * Resolves the letter by its id, checks that the player's bag can take from the rewards, then
 * moves the items one by one and signals both bags. Both checks throw before any item has moved.
 */
namespace Veltrane.Model.Progress;

/// <summary>Moves a letter's rewards into the player's bag; what does not fit stays in the letter.</summary>
public sealed class MailBoxGetAllCommand : Command
{
    private readonly LetterIdentity _letterIdentity;

    public MailBoxGetAllCommand(string letterId) => _letterIdentity = new(letterId);

    public MailBoxGetAllCommand(IDecoder decoder) => _letterIdentity = new(decoder.DecodeObject("Letter"));

    public override string Name => nameof(MailBoxGetAllCommand);

    public override void Execute()
    {
        // The exception also covers a letter without a body or a reward bag, since the chain
        // yields null for those too.
        var rewards =
            IdentityResolver.ResolveLetterIdentity(_letterIdentity)?.Body?.RewardBag
            ?? throw new InvalidOperationException($"No letter with id {_letterIdentity}");
        var user = Game.Instance.User;
        if (!InventoryLib.CanTake(rewards, user.InventoryBag))
            throw new InvalidOperationException(InventoryLib.ForbiddenMessage);

        var (from, to) = (
            new InventoryWithOwner(null, rewards),
            user.GetInventoryWithOwner(InventoryType.InventoryBag)
        );
        // The array is a snapshot, because moving an item can change the bag being walked.
        foreach (var item in rewards.Items.ToArray())
            InventoryLib.TryMoveItem(item, from, item.InventoryIndex, to);

        rewards.CallChange();
        user.InventoryBag.CallChange();
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Letter", _letterIdentity);
}

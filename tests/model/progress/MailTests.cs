/*
 * Checks the mailbox: taking rewards from a letter, marking and deleting letters by id, and
 * writing a letter back as it was read. Receive adds a letter made from the "welcome" template,
 * whose gift is 7 wood and 3 stone, and returns the id that the commands need.
 */
namespace Veltrane.Model.Tests;

public sealed class MailTests()
    : ModelTest(
        """
        {
          itemSet: {gift: {items: [{itemId: 'wood', amount: 7}, {itemId: 'stone', amount: 3}]}},
          letter: {welcome: {title: 'Welcome', itemSetId: 'gift'}}
        }
        """
    )
{
    private MailBox Inbox => game.User.Inbox;

    [Fact]
    public void Take_all_with_a_nearly_full_bag_leaves_the_rest_in_the_letter_across_a_relaunch()
    {
        // This leaves room for five more wood and nothing else, so 2 wood and all 3 stone stay in
        // the letter.
        game.Give("wood", 195);
        var id = Receive();

        game.Do(new MailBoxGetAllCommand(id));
        game.Restart();
        Assert.Equal(
            [("wood", 2), ("stone", 3)],
            Inbox.Letters[0].Body!.RewardBag.Items.Select(item => (item.ItemId, item.Quantity))
        );

        InventoryLib.WithdrawItem(game.User.InventoryBag, Globals.Configs.ItemTable["wood"], 40);
        game.Do(new MailBoxGetAllCommand(id));
        // The full bag held 200 wood: 200 - 40 + 2 = 162, and the stone now fits as well.
        Assert.Equal((162, 3), (game.Count("wood"), game.Count("stone")));
    }

    [Fact]
    public void Letters_are_read_and_deleted_by_id()
    {
        var (first, second) = (Receive(), Receive());

        game.Do(new MailBoxMarkLetterAsReadCommand(second));
        Assert.Equal(1, Inbox.UnreadLettersCount);
        game.Do(new MailBoxDeleteLetterCommand(first));
        // Deleting an id that is gone does nothing, whereas marking it as read fails below.
        game.Do(new MailBoxDeleteLetterCommand(first));

        Assert.Equal(second, Assert.Single(Inbox.Letters).Identity.Id);
        AssertFails($"No letter with id Id: {first}", () => game.Do(new MailBoxMarkLetterAsReadCommand(first)));
    }

    /// <summary>
    /// The rows cover a letter without a body and one with a body whose start time is beyond 32
    /// bits and whose reward bag has capacity 0.
    /// </summary>
    [Theory]
    [InlineData("{Identity: {Id: '7'}, Type: 'Model.Mail.Postcard', IsRead: 1}")]
    [InlineData(
        """
            {Identity: {Id: '7'}, Type: 'Model.Mail.RaidLetter', IsRead: 0, Body: {
              RaiderId: 'r1', RaiderNickname: 'Rook', RaiderHome: {MapId: 'm', SlotId: 'home'}, StartAt: 5000000000,
              RaidItems: [{ItemId: 'wood', Quantity: 4, InventoryIndex: 0}], RewardBag: {Identity: {Id: '8'}, Capacity: 0}}}
            """
    )]
    public void A_letter_is_written_as_it_was_read(string saved) =>
        AssertJson(saved, JsonEncoder.ToJson(new Letter(JsonDecoder.Parse(saved))));

    /// <summary>
    /// Each call gives a letter with its own id, though all come from one template.
    /// </summary>
    private string Receive()
    {
        var letter = new Letter(Globals.Configs.LetterTable["welcome"]);
        Inbox.Add(letter);
        return letter.Identity.Id;
    }
}

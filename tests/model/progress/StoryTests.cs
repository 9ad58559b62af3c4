/*
 * Checks that story progress does not go back and that its rewards come once. The tests share the
 * config rows below and act on the same kind of game. The two bonuses give different items, so
 * wood and stone tell which of them ran.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class StoryTests()
    : ModelTest(
        """
        {
          lorebookPage: {valley: {order: 3}, towers: {order: 5}},
          confirmation: {trade: {buttons: [{bonusId: 'wood'}, {}], windowCancellationBonusId: 'stone'}},
          dialog: {greeting: {dialogBonusId: 'wood'}}
        }
        """,
        Bonus("wood", AddItem("wood")),
        Bonus("stone", AddItem("stone"))
    )
{
    [Fact]
    public void The_lorebook_only_moves_forward()
    {
        game.User.Lorebook.AddNewPage("towers");
        // Valley has order 3 and towers 5, so this second page changes nothing and posts no
        // notification. Reading page 2 after page 4 is ignored likewise.
        game.User.Lorebook.AddNewPage("valley");
        game.Do(new ReadLorebookPageCommand(4));
        game.Do(new ReadLorebookPageCommand(2));
        game.Restart();

        AssertJson("{LastAvailablePage: 5, LastReadPage: 4}", game.SaveUser()["Lorebook"]);
        Assert.Equal("towers", Assert.Single(game.Posted<NotificationLorebookPageAdded>()).LorebookPageId);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(ExecuteConfirmationBonusCommand.WindowClosed, 0, 1)]
    public void A_confirmation_runs_the_bonus_of_the_answer(int button, int wood, int stone)
    {
        game.Do(new ExecuteConfirmationBonusCommand("trade", button));
        // Index 2 lies past the two buttons. The counts are read after this failure, so it must
        // not hand out anything either.
        AssertFails("Button index 2 is incorrect!", () => game.Do(new ExecuteConfirmationBonusCommand("trade", 2)));

        Assert.Equal((wood, stone), (game.Count("wood"), game.Count("stone")));
    }

    [Fact]
    public void A_dialog_pays_once()
    {
        game.User.SetActiveDialog("greeting");

        game.Do(new CompleteCurrentDialogCommand());
        // The first completion cleared the current dialog, so this one finds none and pays
        // nothing, without failing.
        game.Do(new CompleteCurrentDialogCommand());

        Assert.Equal((1, null), (game.Count("wood"), game.User.CurrentDialogId));
    }
}

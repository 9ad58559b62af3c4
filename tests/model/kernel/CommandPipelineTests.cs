using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class CommandPipelineTests() : ModelTest($"{{cheatBonus: {{wood: {{command: {AddItem("wood")}}}}}}}")
{
    private static readonly MetaJsonCommand GrantWood = new(JsonText.ParseObject(AddItem("wood")));
    private static readonly MetaJsonCommand Fail = new(JsonText.ParseObject(AddItem("unobtainium")));

    [Fact]
    public void Every_registered_command_reports_the_name_it_is_registered_under()
    {
        var types = typeof(Command)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Command)))
            .ToDictionary(type => type.Name);

        Assert.Equal(55, CommandFactory.Names.Count);
        Assert.All(
            CommandFactory.Names,
            name => Assert.Equal(name, ((Command)RuntimeHelpers.GetUninitializedObject(types[name])).Name)
        );
    }

    [Fact]
    public void Every_registered_command_writes_what_it_read_without_finding_the_objects_it_names()
    {
        var wire = JsonText.ParseObject(
            """
            {
              AchievementId: 'a', BodyPart: 'b', CheatBonusId: 'c', ConfigId: 'd', ConfirmationId: 'e', FurnitureRecipeId: 'f',
              Id: 'g', ItemCategory: 'h', Nickname: 'i', QuestId: 'j', RecipeId: 'k', TargetSlotId: 'l', Title: 'm',
              Transport: 'n', TransportId: 'o', ToolItem: 'fist', ToolType: 'attack', MetaJson: '{}', Commands: [],
              Angle: 2, ButtonIndex: 3, Damage: 4, DestinationIndex: 5, EulerY: 6, ItemIndex: 7, LimitedAmount: 8, Order: 9,
              SourceIndex: 10, TargetIndex: 11, Param: 1,
              IsGold: 1, IsRepeated: 1, IsSkipped: 1, IsSniper: 1, Stealth: 1, ThrowExceptions: 0,
              Direction: {X: 1, Y: 2}, LocationPosition: {X: 3, Y: 4}, Position: {X: 5, Y: 6},
              Letter: {Id: '1'}, LetterIdentity: {Id: '2'}, LocationObject: {Id: '3'}, LocationObjectIdentity: {Id: '4'},
              Object: {Id: '5'}, PackObject: {Id: '6'}, Target: {Id: '7'}, TargetObject: {Id: '8'}, UpgradeObject: {Id: '9'},
              Inventory: {Id: '10', OwnerType: 0}, SourceInventory: {Id: '11', OwnerType: 2},
              DestinationInventory: {Id: '12', OwnerIdentity: {Id: '13'}, OwnerType: 1}
            }
            """
        );

        Assert.All(
            CommandFactory.Names,
            name =>
            {
                wire["CommandName"] = name;
                var written = JsonEncoder.ToJson(CommandFactory.Create(new JsonDecoder(wire))!);

                Assert.All(
                    written.Properties(),
                    member => AssertJson(member.Value.ToString(Formatting.None), wire[member.Name])
                );
                AssertJson(written.ToString(), JsonEncoder.ToJson(CommandFactory.Create(new JsonDecoder(written))!));
            }
        );
    }

    [Fact]
    public void An_item_moves_out_of_a_chest_through_the_wire_form_and_its_window_hears_of_it_at_once()
    {
        var (chest, move) = MoveOutOfChest();
        int? shown = null;
        using var window = new NotificationListener(chest.InventoryBag, _ => shown = chest.InventoryBag.Items.Count);
        window.StartListen();

        game.Do(move);

        Assert.Equal((0, 3), (shown, game.Count("wood")));
    }

    [Fact]
    public void A_journal_can_hold_a_command_that_names_objects()
    {
        var (chest, move) = MoveOutOfChest();

        game.Do(Journal("j", true, move));

        Assert.Equal((0, 3), (game.Count("wood", chest), game.Count("wood")));
    }

    [Fact]
    public void A_command_for_an_object_that_has_left_fails()
    {
        var (chest, move) = MoveOutOfChest();
        chest.Suspend(SuspendMode.None);
        game.Tick();

        AssertFails($"Location object with id Id: {chest.Identity.Id} is not found", () => game.Do(move));
    }

    [Fact]
    public void A_pushed_journal_grants_its_item_and_its_id_is_in_the_next_upload_only()
    {
        var uploads = new List<string>();
        using var saver = new NotificationListener(
            game.Game,
            batch =>
            {
                if (batch.Find<NotificationSaveModel>() is not { } save)
                    return;
                uploads.Add(string.Join(' ', save.ExecutedJournals));
                save.ExecutedJournals.Clear();
            }
        );
        saver.StartListen();

        game.Do(Journal("gift", true, GrantWood, new CheatBonusCommand("wood"), new CheatBonusCommand("unknown")));
        game.Do(game.Game.Save);
        game.Do(game.Game.Save);

        Assert.Equal(2, game.Count("wood"));
        Assert.Equal(["gift", ""], uploads);
        Assert.Equal(
            "Commands => [MetaJsonCommand, CheatBonusCommand, CheatBonusCommand, ], ",
            game.Events.Single(sent => sent.Name == "ExecuteJournalCommandFinished").Data.Stringify()
        );
    }

    [Fact]
    public void Reloading_the_record_forgets_the_journals_that_ran_but_not_the_auto_save_switch()
    {
        game.Do(Journal("gift", true, GrantWood));
        game.Game.AutoSaveEnabled = false;

        game.Do(new InitGameCommand(JsonDecoder.Parse(TestGame.NewPlayer)));

        Assert.Empty(game.Game.ExecutedJournals);
        Assert.False(game.Game.AutoSaveEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_journal_keeps_what_ran_and_is_not_reported_as_executed(bool throwExceptions)
    {
        var error = Record.Exception(() => game.Do(Journal("j", throwExceptions, GrantWood, Fail, GrantWood)));

        Assert.Equal(throwExceptions, error is not null);
        Assert.Equal(!throwExceptions, game.Events.Any(sent => sent.Name == "ExecuteJournalCommandExecuteError"));
        Assert.Equal(1, game.Count("wood"));
        Assert.Empty(game.Game.ExecutedJournals);
    }

    [Fact]
    public void An_unknown_command_fails_a_journal_before_any_of_it_runs()
    {
        AssertFails("[Command]", () => game.Do(Journal("j", false, GrantWood, new Delayed(() => { }))));
        Assert.Equal(0, game.Count("wood"));
    }

    [Fact]
    public void With_logic_off_commands_are_dropped_but_those_already_waiting_still_run()
    {
        var runs = 0;
        game.Do(new Delayed(() => runs++));
        game.Game.IsLogicEnabled = false;
        game.Do(new Delayed(() => runs += 10));
        game.Do(GrantWood);
        Assert.Equal(0, runs);

        game.Tick(2);

        Assert.Equal((1, 0), (runs, game.Count("wood")));
    }

    private static ExecuteJournalCommand Journal(string id, bool throwExceptions, params Command[] commands) =>
        new(id, [.. commands.Select(command => JsonDecoder.Parse(JsonTextEncoder.ToText(command)))], throwExceptions);

    private (LocationObject Chest, Command Move) MoveOutOfChest()
    {
        game.Enter("field");
        var chest = game.Spawn("chest");
        game.Give("wood", 3, to: chest);
        return (
            chest,
            new InventoryMoveCommand(
                chest.GetInventoryWithOwner(InventoryType.InventoryBag),
                0,
                game.User.GetInventoryWithOwner(InventoryType.InventoryBag),
                0
            )
        );
    }

    private sealed class Delayed(Action run) : Command
    {
        public override bool IsDelayed => true;

        public override void Execute() => run();
    }
}

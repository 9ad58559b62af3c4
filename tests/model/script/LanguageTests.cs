/*
 * Checks the script language itself: how a script is parsed, looked up, converted, stopped when it
 * recurses without end, and given its contexts. xUnit builds the class anew for each test case, so
 * the rows passed to the base constructor are laid out afresh every time. Scripts enter either
 * through game.Run or through the static Processor.Instance with bonuses from Globals.Configs, and
 * the latter path relies on the base constructor having loaded those rows. Results are read back
 * from the returned value, the saved user, the player's parameters or the recorded events.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

/// <summary>
/// Ouroboros runs a harmless bonus and then itself. Spiral also runs itself, but Aggregate wraps
/// that one run in 15 nested All commands, so each lap goes far deeper into the stack before the
/// name comes round again. Of outer and inner, just outer has a statisticKey, which lets their
/// money events be told apart.
/// </summary>
public sealed class LanguageTests()
    : ModelTest(
        Bonus("ouroboros", All(RunBonus("nothing"), RunBonus("ouroboros"))),
        Bonus("spiral", Enumerable.Range(0, 15).Aggregate(RunBonus("spiral"), (inner, _) => All(inner))),
        Bonus("inner", Call("changeMoney", "user", "moneyId: 'coins', quantity: 5")),
        Bonus("outer", RunBonus("inner")),
        "{bonus: {outer: {statisticKey: 'daily'}}, money: {coins: {statisticEventName: 'coinsChanged'}}}"
    )
{
    /// <summary>
    /// The messages must match the model's wording as it stands, "founded" included, so rewording
    /// one there means changing its row here. The two dance rows also fix an order: with both
    /// context and function unknown, the context is reported, so it is looked up first.
    /// </summary>
    public static TheoryData<string, string> Failures =>
        new()
        {
            { "[]", "Expression should JObject or JValue" },
            { "{}", "Failed to parse command: {}" },
            { "{nothing: 1}", "is not an object" },
            { "{nothing: {}}", "names no context" },
            { Call("dance", "stage"), "No context [stage] found" },
            { Call("dance"), "No function [dance] found" },
            { Call("not", "global", "command: [true]"), "[command] is missing" },
            { Call("all", "global", "items: [null]"), "null" },
            { Call("getLevel"), "holds Processor" },
            { Call("executeBonus", "global", "key: 'x'"), "ExecuteBonusCommand failed: no bonus [x] found" },
            {
                Call("executeRestriction", "global", "key: 'x'"),
                "ExecuteRestrictionCommand failed: no bonus [x] found"
            },
            {
                Call("restriction", "global", "restrictionId: 'x', invertRestriction: false"),
                "No restriction [x] found"
            },
            { AddItem("x"), "AddItem failed: no item [x] found" },
            { Call("countItems", "user", "itemId: 'x'"), "CountItemsCommand failed: no ItemConfig [x] found" },
            { Call("removeEffect", "user", "effectId: 'x'"), "RemoveEffectCommand failed: no effect [x] founded" },
            {
                Call("isLocationType", "user", "locationTypeId: 'x'"),
                "IsLocationType failed: no locationType [x] found"
            },
            {
                Call("maxSkill", "user", "skillId: 'damage', inventoryTypes: ['x']"),
                "MaxSkillCommand failed: invalid inventoryType x"
            },
            { Call("referenceMapSlot", "global", "mapSlotId: null"), "Map slot 'null' does not exist" },
            { Call("addExperience", "global", "experience: 1"), "Subject can't receive xp!" },
            { Call("upgradeActiveBattlePass", "user"), "Battle pass is not active" },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_bad_script_fails_with_a_message_that_says_what_is_wrong(string script, string message) =>
        AssertFails(message, () => game.Run(script));

    /// <summary>
    /// A null number or flag means that the conversion must throw. Fractions are cut, so 2.5 gives
    /// 2, and a literal text is parsed, so '12' gives 12 but no boolean. A command's result follows
    /// other rules: string with value 12 reads "12" as text yet 0 as a number. Properties after the
    /// first are ignored.
    /// </summary>
    [Theory]
    [InlineData("5", "5", 5L, true)]
    [InlineData("2.5", "2.5", 2L, true)]
    [InlineData("'12'", "12", 12L, null)]
    [InlineData("'TRUE'", "TRUE", null, true)]
    [InlineData("true", "True", 1L, true)]
    [InlineData("{integer: {value: null, context: 'global'}, ignored: 1}", null, null, null)]
    [InlineData("{string: {context: 'global', value: 12}}", "12", 0L, true)]
    [InlineData("{not: {context: 'global', command: true}}", "", 0L, false)]
    [InlineData("{if: {context: 'global', condition: true, command: 5}}", "", 0L, false)]
    public void A_value_converts_to_text_number_and_boolean_or_fails(
        string script,
        string? text,
        long? number,
        bool? flag
    )
    {
        var value = game.Run(script);

        Assert.Equal((text, number, flag), (value.AsString(), Try(value.AsInteger), Try(value.AsBoolean)));

        // Calls convert twice, once to see whether it throws and once for the value, so it suits
        // only conversions that can be repeated.
        static T? Try<T>(Func<T> convert)
            where T : struct => Record.Exception(() => convert()) is null ? convert() : null;
    }

    /// <summary>
    /// The random seed is saved with the user, so one draw more or less would shift every later
    /// random result. Hence a chance of 0 and a choice among zero weights still cost one draw. The
    /// pair 9223372036854775807 and 2 adds up to more than a long can hold: weight still draws
    /// once, restrictionWeight not at all.
    /// </summary>
    [Theory]
    [InlineData("chance", "value: 0, command: null", 1)]
    [InlineData("weight", "chances: [0, 0], items: []", 1)]
    [InlineData("weight", "chances: [9223372036854775807, 2], items: [1, 1]", 1)]
    [InlineData("random", "min: 5, max: 5", 1)]
    [InlineData("restrictionWeight", "chances: [0], restrictions: [], items: [], elseItems: []", 0)]
    [InlineData(
        "restrictionWeight",
        "chances: [5, 5], restrictions: [false, null], items: [1, null], elseItems: [null, 1]",
        2
    )]
    [InlineData(
        "restrictionWeight",
        "chances: [9223372036854775807, 2], restrictions: [null, null], items: [1, 1], elseItems: [null, null]",
        0
    )]
    public void Chance_commands_spend_an_exact_number_of_draws(string command, string arguments, int draws)
    {
        // A reference generator makes the expected number of draws, and the seeds are then
        // compared. This works only while the game's own generator also starts from seed 1.
        var expected = new RandomWithSeed(1);
        for (var i = 0; i < draws; i++)
            expected.Next(0, 1);

        game.Run(Call(command, "global", arguments));

        Assert.Equal(expected.CurrentSeed, (int?)game.SaveUser().SelectToken("Random.RandomSeed"));
    }

    [Fact]
    public void A_weighted_choice_without_items_fails_before_it_works_out_any_chance()
    {
        // The chance is itself a command that raises "marks", so a count still at 0 afterwards
        // proves that no chance was evaluated.
        AssertFails(
            "[items] is missing",
            () => game.Run(Call("weight", "global", $"chances: [{AddToParameter("marks")}]"))
        );

        Assert.Equal(0, game.User.Parameters.Get("marks"));
    }

    [Fact]
    public void A_bonus_that_runs_itself_fails_by_name_and_the_game_goes_on()
    {
        AssertFails("[ouroboros]", () => Processor.Instance.Execute(Globals.Configs.BonusTable["ouroboros"]));
        // Running another script after the failure shows that the recursion guard leaves nothing
        // behind that blocks later calls.
        Assert.Equal(1, game.Run(Call("getLevel", "user")).AsInteger());
    }

    [Fact]
    public void A_loop_that_would_overflow_a_small_stack_fails_by_name_too()
    {
        Exception? error = null;
        // A real stack overflow cannot be caught and would end the whole test process, so the
        // guard must act within 512 KB. The exception is recorded inside the thread because one
        // that escapes it would end the process too, and Join must come before error is read.
        var thread = new Thread(
            () => error = Record.Exception(() => game.Run(RunBonus("spiral"))),
            maxStackSize: 512 * 1024
        );

        thread.Start();
        thread.Join();

        Assert.Equal("Script [spiral] runs itself without end", error?.Message);
    }

    [Fact]
    public void Money_given_by_a_nested_bonus_is_credited_to_the_outer_one()
    {
        // Outer runs first and inner alone second, so the list expected below is in that order:
        // "daily" taken from outer, then "none" because inner has no key of its own.
        Processor.Instance.Execute(Globals.Configs.BonusTable["outer"]);
        Processor.Instance.Execute(Globals.Configs.BonusTable["inner"]);

        Assert.Equal(["daily", "none"], game.Events.Select(sent => sent.Data["bonus_key"]));
    }

    [Fact]
    public void A_script_with_only_the_read_only_commands_cannot_give_items()
    {
        using var config = Processor.Instance.GetDefaultConfig();
        config.TokenProcessor = new TokenProcessorWithCache(Processor.Instance.ReadOnlyCommandsRepository);

        // Pins the size of the read-only set, so adding or removing a read-only command means
        // changing this number on purpose.
        Assert.Equal(86, config.TokenProcessor.CommandRepository.Count);
        AssertFails(
            "No function [addItem] found",
            () => config.TokenProcessor.Execute(JsonText.Parse(AddItem("wood")), config)
        );
    }

    [Fact]
    public void Contexts_do_not_leak_from_a_copy_nor_through_the_pool()
    {
        var config = Processor.Instance.GetDefaultConfig();
        using (var copy = config.Duplicate())
            copy.AddContext(ScriptContext.Target, game.User);
        Assert.Equal(["global", "user"], config.ContextHash.Keys);
        AssertFails("Cant add null context owner", () => config.AddContext(ScriptContext.Owner, null));

        // Disposing twice must not put the same object into the pool twice, or two of the twelve
        // leases below could be one instance. The leases are held together, without being
        // returned, so that such a repeat would show.
        config.Dispose();
        config.Dispose();
        var leased = Enumerable.Range(0, 12).Select(_ => ExecutionConfig.GetFromPool()).ToList();

        Assert.Distinct(leased);
        Assert.All(leased, fresh => Assert.Empty(fresh.ContextHash));
    }
}

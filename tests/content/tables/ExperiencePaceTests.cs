using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Veltrane.Content.Tests;

/// <summary>
/// When the notice that a newcomer's days are over opens: it is meant to open during Bram's engine talk at home, so the
/// experience that the story pays before that talk must leave level 5 out of reach, even with all of Bram's list done
/// and everything on the way picked up, and the talk must bring it, and level 5 alone.
/// </summary>
public sealed class ExperiencePaceTests
{
    /// <summary>Experience to spare on either side, against a change of one reward that nobody sums again.</summary>
    private const int Margin = 10;

    /// <summary>
    /// What a player who does everything once earns beside the steps, their talks, the list's own deeds and the tasks:
    /// the sticks, stones and flax at 1 each and the ore at 3, the skitters of the road and of the hive at 10, the moor's
    /// game, the strider. No table sums it; a whole story played by the journeys earns about 160 of it.
    /// </summary>
    private const int OnTheWay = 320;

    /// <summary>The story's talks before the engine's, each of which pays when it is heard out or when it is skipped.</summary>
    private static readonly string[] TalksBeforeTheEngine = ["radio", "machines", "bram", "supper", "plan", "lens"];

    private static readonly MemoryConfigStorage Files = Player.ShippedFiles();

    private static readonly JObject Bonuses = Table("bonus");

    [Fact]
    public void The_story_brings_level_5_with_the_engine_talk_and_Bram_s_list_does_not_bring_it_sooner()
    {
        var quests = Table("quest");
        var sets = Table("questSet");
        var dialogs = Table("dialog");
        var story = sets["story"]!["quests"]!.Values<string>().OfType<string>().ToList();
        var beforeTheEngine = story.Take(story.IndexOf("bike") + 1);
        // A step whose end pays a talk's experience when the talk was not heard pays it here only in the talk.
        var paid =
            beforeTheEngine.Sum(step => Experience(quests[step]!["components"], Branch.Least))
            + TalksBeforeTheEngine.Sum(talk => Experience(Talk(dialogs, talk), Branch.Least));
        var chores = sets["chores"]!["quests"]!.Values<string>().OfType<string>().ToList();
        // Each of the list's steps pays when it ends, and the deed that ends it (the hive's heart, the safe, the walker)
        // pays as it is done.
        var sideWork =
            chores.Sum(chore => Experience(quests[chore]!["components"], Branch.Most))
            + chores
                .SelectMany(chore => Counted(quests[chore]!["criteria"]))
                .Sum(parameter =>
                    Bonuses
                        .Properties()
                        .Where(bonus => Raises(bonus.Value, parameter))
                        .Sum(bonus => Experience(bonus.Value, Branch.Most))
                );
        // Beside the story and the list, what the tables pay at most before the talk: the season's tasks, one day's round
        // of daily tasks, and the log page that the opened safe holds, read.
        var season = Table("battlePass")
            .Properties()
            .SelectMany(pass => pass.Value["quests"]!.Values<string>().OfType<string>())
            .Sum(task => Experience(quests[task]!["components"], Branch.Most));
        var round = quests["dailyRound"]!;
        var tasksARound = round.SelectToken("criteria..items[0].value")!.Value<int>();
        var daily =
            Experience(round["components"], Branch.Most)
            + tasksARound
                * quests
                    .Properties()
                    .Where(task =>
                        task.Value.SelectTokens("components[*].questComponentAddParameter.parameterId")
                            .Any(id => (string?)id == "dailiesDone")
                    )
                    .Max(task => Experience(task.Value["components"], Branch.Most));
        var page = Table("item")["logPage"]!;
        var pageInTheSafe = Table("itemDropSet")["safeOpen"]!["items"]!.Any(item =>
            (string?)item["itemId"] == "logPage"
        )
            ? Experience(Bonuses[(string)page["consumeBonusId"]!], Branch.Most)
            : 0;
        var tabled = season + daily + pageInTheSafe;
        var engine = Experience(Talk(dialogs, "engine"), Branch.Least);
        var levels = Table("experience");
        var fifth = levels.Properties().Single(level => (string?)level.Value["bonusId"] == "outgrowNovice").Value;
        var level5 = fifth["experience"]!.Value<int>();
        var level6 = levels[(fifth["level"]!.Value<int>() + 1).ToString(CultureInfo.InvariantCulture)]![
            "experience"
        ]!.Value<int>();
        var thorough = paid + sideWork + tabled + OnTheWay;

        Assert.True(paid + engine >= level5 + Margin, $"{paid} before the engine talk and {engine} in it");
        Assert.True(
            thorough <= level5 - Margin,
            $"{paid} before the engine talk, {sideWork} for all of Bram's list, {tabled} for the season's and a day's tasks and the safe's page, and {OnTheWay} on the way, where level 5 needs {level5}"
        );
        Assert.True(
            thorough + engine <= level6 - Margin,
            $"{thorough} before the engine talk and {engine} in it, where level 6 needs {level6}: two levels in one talk"
        );
    }

    /// <summary>
    /// A game saved before level 5 moved up by 200 and each later level by 400 keeps its level at its first launch, and
    /// comes that much further, so its bar stands where it stood and the next level is as near as it was; once only.
    /// </summary>
    [Theory]
    [InlineData(4, 899, 899)]
    [InlineData(5, 950, 1150)]
    [InlineData(6, 1320, 1720)]
    [InlineData(9, 3790, 4190)]
    [InlineData(10, 3800, 4200)]
    public void A_game_saved_under_the_earlier_levels_keeps_its_level_and_its_place_on_the_bar(
        int level,
        int experience,
        int settled
    )
    {
        using var player = new Player();
        var own = player.Game.User.ExperienceLevel;
        player.Game.Do(() => (own.Level, own.Experience) = (level, experience));
        player.Game.Run("{setParameter: {context: 'user', key: 'levelsRaised', value: 0}}");

        player.Restart();
        own = player.Game.User.ExperienceLevel;
        Assert.Equal((level, settled), (own.Level, own.Experience));
        player.Restart();
        Assert.Equal(settled, player.Game.User.ExperienceLevel.Experience);
    }

    [Fact]
    public void A_new_game_is_not_raised_at_its_next_launch()
    {
        using var player = new Player();
        player.Game.Run("{addExperience: {context: 'user', experience: 1100}}");

        player.Restart();
        Assert.Equal((5, 1100), (player.Game.User.ExperienceLevel.Level, player.Game.User.ExperienceLevel.Experience));
    }

    private enum Branch
    {
        Least,
        Most,
    }

    /// <summary>The parameters that a step's criterion counts.</summary>
    private static IEnumerable<string> Counted(JToken? criteria) =>
        criteria?["questCriteriaParameter"]?["items"] is JArray items
            ? items.Select(item => (string)item["paramId"]!)
            : [];

    /// <summary>Whether a script raises a parameter, by setting or by changing it.</summary>
    private static bool Raises(JToken script, string parameter) =>
        script
            .SelectTokens("$..['setParameter','changeParameter']")
            .Any(command => (string?)command["key"] == parameter && (string?)command["context"] == "user");

    private static JObject Table(string name) => JObject.Parse(Files[$"/Configs/common/{name}.json"]);

    private static JToken Talk(JObject dialogs, string talk) => Bonuses[(string)dialogs[talk]!["dialogBonusId"]!]!;

    /// <summary>The experience that a script pays, through the bonuses it runs, on its cheapest or dearest way.</summary>
    private static int Experience(JToken? script, Branch branch)
    {
        if (script is JArray list)
            return list.Sum(item => Experience(item, branch));
        if (script is not JObject node)
            return 0;
        if (node["addExperience"] is JObject pay)
            return pay["experience"]!.Value<int>();
        if (node["executeBonus"] is JObject run)
            return Experience(Bonuses[(string)run["key"]!], branch);
        if (node["if"] is JObject choice)
        {
            var (then, otherwise) = (Experience(choice["command"], branch), Experience(choice["elseCommand"], branch));
            return branch == Branch.Least ? Math.Min(then, otherwise) : Math.Max(then, otherwise);
        }
        return node.Properties().Sum(member => Experience(member.Value, branch));
    }
}

/*
 * Tests rows against what the screens and client services expect of them: buttons of
 * confirmations, quest criteria and texts, languages, battle pass levels and stores at home. Check
 * reads the tables through the shared ContentCheck and leaves the longer rules to private methods,
 * which follow ids from row to row and report on the node that must be changed. The rules do not
 * depend on each other's results. Most of them ask that something needed is among the entries, and
 * let additional entries pass.
 */
using Newtonsoft.Json.Linq;

namespace Veltrane.Content.Tables;

/// <summary>What the windows and the client's services take for granted about the rows that they show.</summary>
internal sealed class InterfaceRules(ContentCheck check)
{
    private static readonly string[] EndsUnasked =
    [
        "questComponentAutoCompletionTime",
        "questComponentAutoCompletionTap",
        "questComponentAutoCompletionOpenedInterface",
        "questComponentAutoCompletionClosedAllInterfaces",
    ];

    public void Check()
    {
        var constants = check.Single("constants");
        RequireButtons(constants["exitGameConfirmationId"].Text, "Blue");
        RequireButtons(constants["errorReportConfirmationId"].Text, "Green", "Gray");
        // This id is spelt out, as in FixedIds, while the two above are read from constants and
        // may be changed there.
        RequireButtons("buildingDestroyConfirmation", "Blue", "Red");

        // One such component is enough to make the client command necessary, whatever other
        // components the quest has.
        foreach (var quest in check.Rows("quest").Where(quest => EndsUnasked.Any(kind => quest.Component(kind).Exists)))
            check.Require(
                quest["criteria"]["questCriteriaClientCommand"].Exists,
                quest["criteria"],
                "a quest that ends by time, a tap or a window needs questCriteriaClientCommand"
            );

        foreach (var quest in check.Rows("quest"))
            CheckQuestTexts(quest);

        foreach (var language in check.Rows("localizationLanguage"))
        {
            var folder = language["localizationFolder"];
            check.Require(
                folder.Text == language.Name && TextFiles.Languages.Contains(language.Name),
                folder,
                "it must be the row's id, and a language of the texts"
            );
            check.Require(
                language["allowedPlatforms"].Children.Any(platform => platform.Text == "android"),
                language["allowedPlatforms"],
                "only the languages of \"android\" are offered"
            );
            // Json.NET reads 2 as a long and 0.5 as a double, and both pass. A text such as "2"
            // fails, and so do nought and negative numbers.
            check.Require(
                language["dialogTextSpeed"].Json is JValue { Value: long or double } speed && speed.Value<double>() > 0,
                language["dialogTextSpeed"],
                "dialogs would never be typed out"
            );
        }

        foreach (var pass in check.Rows("battlePass"))
        {
            RequireEveryLevel(pass, pass["silverBattlePassLineId"].Text);
            RequireEveryLevel(pass, pass["goldBattlePassLineId"].Text);
        }
        CheckStores();
    }

    // The quest panels fill their text anew in every frame, and warn each time of a placeholder that nothing fills.
    private void CheckQuestTexts(DataNode quest)
    {
        // Each entry of components names its kind by its member, so asking for
        // questComponentWindow finds nothing in entries of other kinds, which the filter below
        // drops.
        var windows = quest["components"].Children.Select(entry => entry["questComponentWindow"]);
        foreach (var text in windows.Where(window => window.Exists).Select(window => window["textId"]))
        {
            foreach (var translation in check.Data.Texts.Translations(text.Text))
            {
                // The search resumes one character after the last opening brace, not after the
                // closing one, so a brace inside a placeholder is examined as well: "{a{b}" gives
                // the tokens "a{b" and "b". An opening brace that is never closed ends the scan of
                // this translation.
                for (var open = translation.IndexOf('{'); open >= 0; open = translation.IndexOf('{', open + 1))
                {
                    var close = translation.IndexOf('}', open);
                    if (close < 0)
                        break;
                    var token = translation[(open + 1)..close];
                    // What follows a colon is not part of the name: "{time:short}" is looked up as
                    // "time". A colon in first place does not count, so "{:x}" is looked up whole
                    // and reported unless that is a substitutor.
                    var name = token.IndexOf(':') is > 0 and var colon ? token[..colon] : token;
                    check.Require(
                        QuestText.Substitutors.Contains(name),
                        text,
                        $"\"{{{token}}}\" names no substitutor; the quest panels fill only {string.Join(", ", QuestText.Substitutors)}"
                    );
                }
            }
        }
    }

    // The window of stores opens a category at its first container, so one must always be there.
    private void CheckStores()
    {
        // Collects the templates that are at home from the start: home slot, its location, the
        // location's generator, the document named by defaultJson, and the objects placed in it.
        // Templates with a packBonusId are dropped, because the category needs a container that
        // stays.
        var standing = check
            .Single("globalMap")["homeSlots"]
            .Children.Select(slot => check.Row("location", check.Row("mapSlot", slot.Text)["locationId"].Text))
            .Select(home => check.Row("locationGenerator", home["generatorId"].Text)["defaultJson"].Text ?? "")
            .SelectMany(name =>
                new DataNode(name, "", check.Data.Documents.GetValueOrDefault(name))["LocationObjects"].Children
            )
            .Select(placed => placed["TemplateId"].Text)
            .Where(id => !check.Row("locationObject", id)["packBonusId"].Exists)
            .ToHashSet();
        // An empty list of locationObjects is reported as well, since no entry of it can be
        // standing.
        foreach (var stores in check.Rows("itemCategory").Select(category => category["locationObjects"]))
            check.Require(
                stores.Children.Any(id => standing.Contains(id.Text)),
                stores,
                "one of them must stand at home, and be unpackable"
            );
    }

    private void RequireEveryLevel(DataNode pass, string? lineId)
    {
        // Levels are the keys of levelHash, hence texts, so the milestone's number is formatted
        // before comparing: 5 matches the key "5". The test runs one way, and a milestone for a
        // level that the pass lacks is not reported.
        var milestones = check.Row("battlePassLine", lineId)["milestones"];
        foreach (var level in pass["levelHash"].Children)
            check.Require(
                milestones.Children.Any(milestone => $"{milestone["level"].Number}" == level.Name),
                milestones,
                $"the pass has a level {level.Name}"
            );
    }

    private void RequireButtons(string? confirmationId, params string[] styles)
    {
        // Styles must match to the letter, and each missing one is reported separately on the same
        // list of buttons.
        var buttons = check.Row("confirmation", confirmationId)["buttons"];
        foreach (var style in styles)
            check.Require(
                buttons.Children.Any(button => button["style"].Text == style),
                buttons,
                $"the code acts on a {style} button"
            );
    }
}

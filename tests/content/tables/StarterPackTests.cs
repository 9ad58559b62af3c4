using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Veltrane.Content.Tests;

/// <summary>Reads the shipped tables as the game does: through the getters of the configuration manager.</summary>
public sealed class StarterPackTests : IDisposable
{
    private readonly List<string> _problems = [];
    private readonly HashSet<IConfig> _seen = new(ReferenceEqualityComparer.Instance);

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void Every_getter_loads_and_every_reference_variant_component_and_text_resolves()
    {
        var languages = new LocalizationManager("english");
        var manager = new ConfigManager(Player.ShippedFiles(), languages);
        IConfig.ConfigManagerInstance = manager;
        var getters = typeof(IConfigManager).GetProperties();

        foreach (var language in TextFiles.Languages)
        {
            languages.ChangeLanguage(manager, language);
            Assert.Equal(language, languages.CurrentLanguage);
            _seen.Clear();
            foreach (var getter in getters)
                Walk(Assert.IsAssignableFrom<object>(getter.GetValue(manager)), getter.Name);
        }

        Assert.Equal(125, getters.Length);
        Assert.True(_problems.Count == 0, string.Join(Environment.NewLine, _problems.Distinct()));
    }

    /// <summary>
    /// The death window stays open while scrip comes in, so it tells the price rather than the lack; the price is the
    /// revive offer's, which the window cannot read, and so its words are held to it here.
    /// </summary>
    [Fact]
    public void The_window_of_those_short_of_scrip_to_revive_tells_the_revive_price_in_every_language()
    {
        var languages = new LocalizationManager("english");
        var manager = new ConfigManager(Player.ShippedFiles(), languages);
        IConfig.ConfigManagerInstance = manager;
        var price = $" {manager.ShopConstants.ReviveOfferIdRef!.Price!.Amount} ";

        foreach (var language in TextFiles.Languages)
        {
            languages.ChangeLanguage(manager, language);
            Assert.Contains(price, manager.Localize("descriptionDeathOffers"));
        }
    }

    /// <summary>
    /// An offer that pays scrip or energy tells the amount in the toast after it has paid, in its description and on its
    /// card; none of them can read the payment, so each figure that they show is held to the offer's bonus here.
    /// </summary>
    [Fact]
    public void What_an_offer_says_it_pays_is_what_its_bonus_pays_in_every_language()
    {
        var languages = new LocalizationManager("english");
        var manager = new ConfigManager(Player.ShippedFiles(), languages);
        IConfig.ConfigManagerInstance = manager;
        List<string> faults = [];
        var told = 0;

        foreach (var offer in manager.ShopOfferTable.Values)
        {
            if (offer.BonusIdRef?.Command is not { } command)
                continue;
            var steps = command.DescendantsAndSelf().OfType<JObject>().ToList();
            var paid = steps
                .Select(step =>
                    step["changeMoney"] is JObject money && (string?)money["moneyId"] != "badges"
                        ? (int?)money["quantity"]
                        : (int?)step["changeEnergy"]?["value"]
                )
                .OfType<int>()
                .Select(amount => $"{amount}")
                .ToHashSet();
            if (paid.Count == 0)
                continue;
            var toasts = steps.Select(step => (string?)step["showPopup"]?["textId"]).OfType<string>().ToList();
            foreach (var gold in offer.Components.OfType<ShopOfferGoldViewConfig>())
                if (!paid.Contains($"{gold.GoldCount}"))
                    faults.Add(
                        $"{offer.Key}: the card shows {gold.GoldCount}, the bonus pays {string.Join(", ", paid)}"
                    );
            foreach (var language in TextFiles.Languages)
            {
                languages.ChangeLanguage(manager, language);
                foreach (
                    var (key, text) in toasts
                        .Select(key => ((string?)key, manager.Localize(key)))
                        .Append((offer.DescriptionKey, offer.Description))
                )
                {
                    var figures = Regex.Matches(text, @"\d+").Select(match => match.Value).ToHashSet();
                    told += figures.Count;
                    if (!figures.SetEquals(paid) && !(figures.Count == 0 && key == offer.DescriptionKey))
                        faults.Add(
                            $"{offer.Key} in {language}: \"{text}\" ({key}), the bonus pays {string.Join(", ", paid)}"
                        );
                }
            }
        }

        Assert.True(told > 0);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// A talk shows who speaks only by the shade over the one who listens: in every line one side is clear and the other
    /// faded. An answer is the player's reply, so it stands under a line that the other side speaks.
    /// </summary>
    [Fact]
    public void In_every_line_of_every_talk_one_side_speaks_and_the_players_answers_reply_to_the_other()
    {
        var manager = new ConfigManager(Player.ShippedFiles(), new LocalizationManager("english"));
        IConfig.ConfigManagerInstance = manager;
        List<string> faults = [];

        foreach (var talk in manager.DialogTable.Values)
        {
            foreach (var (index, line) in talk.Replicas.Index())
            {
                var where = $"{talk.Key}.{index}";
                (DialogCharacterConfig? Side, string Name)[] sides =
                [
                    (line.LeftCharacter, "left"),
                    (line.RightCharacter, "right"),
                ];
                var speakers = sides
                    .Where(side => side.Side?.CharacterIdRef is not null && !side.Side.IsFaded)
                    .ToList();
                if (speakers.Count != 1 || sides.Any(side => side.Side?.CharacterIdRef is null))
                    faults.Add($"{where}: speaking {string.Join(", ", speakers.Select(side => side.Name))} of two");
                else if (line.Answers.Count > 0 && speakers[0].Side!.CharacterId == "salvager")
                    faults.Add($"{where}: the player answers a line of their own");
            }
        }

        Assert.Empty(faults);
        Assert.True(manager.DialogTable.Count >= 10);
    }

    /// <summary>
    /// A click meant to hurry a talk's last line can land as the line comes whole, and then it ends the talk. So a talk
    /// of several lines that ends without an answer ends on a line typed within a second, read at a glance: what
    /// matters stands in the line before it, which such a click passes to the last rather than out of the talk.
    /// </summary>
    [Fact]
    public void A_talk_of_several_lines_ends_on_a_line_typed_within_a_second_unless_it_asks_for_an_answer()
    {
        var languages = new LocalizationManager("english");
        var manager = new ConfigManager(Player.ShippedFiles(), languages);
        IConfig.ConfigManagerInstance = manager;
        List<string> faults = [];

        foreach (var language in TextFiles.Languages)
        {
            languages.ChangeLanguage(manager, language);
            var speed = manager.LocalizationLanguageTable.Find(language)!.DialogTextSpeed;
            foreach (var talk in manager.DialogTable.Values.Where(talk => talk.Replicas.Count > 1))
            {
                var last = talk.Replicas[^1];
                var words = last.LocalizationIdRef!.Value;
                if (last.Answers.Count == 0 && words.Length / speed > 1)
                    faults.Add($"{language} {talk.Key}: \"{words}\" types in {words.Length / speed:0.0} s");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A line's answers show as soon as it begins to type, and a click on one goes on at once, however much of the line
    /// is still to come. So a line that asks for an answer is short enough to be typed whole before the answer can have
    /// been read and clicked, and what matters stands in the line before it.
    /// </summary>
    [Fact]
    public void A_line_that_asks_for_an_answer_is_typed_whole_at_a_glance()
    {
        const double Glance = 0.75;
        var languages = new LocalizationManager("english");
        var manager = new ConfigManager(Player.ShippedFiles(), languages);
        IConfig.ConfigManagerInstance = manager;
        List<string> faults = [];

        foreach (var language in TextFiles.Languages)
        {
            languages.ChangeLanguage(manager, language);
            var speed = manager.LocalizationLanguageTable.Find(language)!.DialogTextSpeed;
            foreach (var talk in manager.DialogTable.Values)
            foreach (var line in talk.Replicas.Where(line => line.Answers.Count > 0))
            {
                var words = line.LocalizationIdRef!.Value;
                if (words.Length / speed > Glance)
                    faults.Add($"{language} {talk.Key}: \"{words}\" types in {words.Length / speed:0.0} s");
            }
        }

        Assert.Empty(faults);
    }

    private void Walk(object? value, string path)
    {
        if (value is IConfig record)
        {
            if (_seen.Add(record))
                foreach (var member in ConfigSchema.MembersOf(record.GetType()))
                    Check(record, member, $"{path}.{member.Name}");
        }
        else if (value is IEnumerable collection and not (string or JToken))
        {
            foreach (var (index, item) in collection.Cast<object?>().Index())
            {
                if (
                    item?.GetType() is { IsGenericType: true } pair
                    && pair.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
                )
                    Walk(
                        pair.GetProperty("Value")!.GetValue(item),
                        $"{path}[{pair.GetProperty("Key")!.GetValue(item)}]"
                    );
                else
                    Walk(item, $"{path}[{index}]");
            }
        }
    }

    private void Check(IConfig record, ConfigMember member, string path)
    {
        // Read before the derived value, which lets go of it.
        var stored = member.Storage switch
        {
            FieldInfo field => field.GetValue(record),
            PropertyInfo property => property.GetValue(record),
            _ => null,
        };
        object? derived;
        try
        {
            derived = member.Derived?.GetValue(record, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception exception)
        {
            _problems.Add($"{path}: {exception.Message}");
            return;
        }

        var resolves = (member.Shape, stored) switch
        {
            // Its only reader takes the id for a shop category, and so do the tables.
            (ConfigMemberShape.Reference, _) when record is InstructionActionShopConfig => true,
            (ConfigMemberShape.Reference, string id) => id.Length == 0 || derived is not null,
            (ConfigMemberShape.ReferenceList, IEnumerable<string?> ids) => ids.Count(id => !string.IsNullOrEmpty(id))
                == ((IEnumerable<object?>)derived!).Count(),
            (ConfigMemberShape.Variant, JObject) => derived is not null,
            (ConfigMemberShape.ComponentList, JArray elements) => ((IEnumerable<object?>)derived!)
                .Where(component => component is not null)
                .Count() == elements.Count,
            _ => true,
        };
        if (!resolves)
            _problems.Add($"{path}: {stored} does not resolve");
        // The rows that references name are walked from their own tables.
        if (member.Shape is not (ConfigMemberShape.Reference or ConfigMemberShape.ReferenceList))
            Walk(member.Shape is ConfigMemberShape.Value ? stored : derived, path);
    }
}

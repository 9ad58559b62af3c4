/*
 * Compares the JSON of a config file with the class that reads it, as described by ConfigSchema.
 * Check takes a file as one record or row by row; CheckRecord looks up each member, and
 * CheckMember picks the test by the member's shape. Variants and nested values lead back to
 * CheckRecord, so the walk descends as far as the data does. Scripts are passed to one of two
 * ScriptCheck instances, and ids to the shared ContentCheck, which also collects the types met in
 * KindsSeen.
 */
using Newtonsoft.Json.Linq;
using Veltrane.Client.Core;
using Veltrane.Configs;
using Veltrane.Model.Script;

namespace Veltrane.Content.Tables;

/// <summary>Walks every record beside the class that reads it: its members, their types, and what their ids name.</summary>
internal sealed class RecordCheck(ContentCheck check)
{
    private static readonly string[] Comparisons = [">", ">=", "==", "<=", "<"];

    // Texts that the game compares with fixed words.
    private static readonly Dictionary<string, string[]> Words = new()
    {
        ["itemDropSet.algorithm"] = ["All", "Chance", "Weight"],
        ["contextShopOfferSet.algorithm"] = ["Order", "Random"],
        ["itemWithComparison.compare"] = Comparisons,
        ["criteriaParam.compare"] = Comparisons,
        ["criteriaSkill.compare"] = Comparisons,
        ["questCriteriaItems.placement"] = ["equipped", "bag", "any"],
        ["questCriteriaItemSet.placement"] = ["equipped", "bag", "any"],
        ["locationObject.constructionType"] = ["Floor", "Wall", "Furniture"],
        ["locationObject.inventoryInteractionType"] = ["PutAndTake", "PutOnly", "TakeOnly"],
        ["locationObject.transferInventoryToNextObject"] = ["All", "InventoryBag", "InventoryWithSlots"],
        ["customAppearance.type"] = ["Default", "Impostor"],
        ["toolType.buttonType"] = ["attack", "use"],
        ["shopCategory.displayMode"] = ["Shop", "LootBox", "None"],
        ["button.style"] = ["Green", "Blue", "Gray", "Orange", "Red", "GreenDark", "BlueDeep", "Violet"],
        ["toolComponentWeaponAlgorithm.type"] =
        [
            "SingleTarget",
            "BoxAoe",
            "Splash",
            "RangeSplash",
            "Sniper",
            "BoxAoeAuto",
        ],
    };

    /// <summary>
    /// Model and client know different commands, so each has its own checker; a command known only
    /// to the model is reported in a client script.
    /// </summary>
    private readonly ScriptCheck _modelScripts = new(check, Processor.Instance.CommandRepository);
    private readonly ScriptCheck _clientScripts = new(check, ClientProcessor.Instance.CommandRepository);

    public void Check(ConfigFile file)
    {
        // A file that is not a table is a single record, without row ids to compare or to keep
        // unique.
        if (!file.IsTable)
        {
            CheckRecord(check.Single(file.Name), file.RecordType);
            return;
        }
        foreach (var row in check.Rows(file.Name))
        {
            CheckRecord(row, file.RecordType);
            if (TableFiles.IdMemberOf(file) is { } member)
                check.Require(row[member].Text == row.Name, row[member], "it differs from the row's id");
            // A family is an abstract class between the record type and IConfig. Types that derive
            // from IConfig directly have none, and their ids need to be unique in their own table
            // only.
            if (file.RecordType.BaseType is { } family && family != typeof(IConfig) && family.IsAbstract)
                CheckUnique(row, file, family);
        }
    }

    // The tables of one family are merged, and the merge fails on an id that two of them have.
    private void CheckUnique(DataNode row, ConfigFile file, Type family)
    {
        // An id shared by two tables is reported on the row of whichever file is being checked, so
        // checking both files reports it on both sides.
        foreach (var other in ConfigCatalogue.FilesOf(family).Where(other => other != file))
            check.Require(!check.Row(other.Name, row.Name).Exists, row, $"{other.Name} has this id too");
    }

    private void CheckRecord(DataNode record, Type type)
    {
        // Without an object there are no members to walk, and the type is not counted as seen.
        if (!Expect(record, JTokenType.Object))
            return;
        check.KindsSeen.Add(type);
        // Walks the members that the data has, not those that the class declares, so a member left
        // out goes unreported here; FixedIds demands the indispensable ones.
        foreach (var value in record.Children)
        {
            if (ConfigSchema.MembersOf(type).FirstOrDefault(member => member.Name == value.Name) is { } member)
                CheckMember(value, member, type);
            else
                check.Report(value, $"{ConfigNames.Of(type)} has no such member");
        }
    }

    private void CheckMember(DataNode value, ConfigMember member, Type owner)
    {
        // The cases are tried in order, so the exception for one owner has to precede the general
        // Reference case. The pattern { } also asks for a target: a reference that has none falls
        // through to the default and is checked as a plain value.
        switch (member.Shape, member.Target)
        {
            case (ConfigMemberShape.Script, _):
                // The class that owns the member decides which commands are allowed, not the
                // script itself.
                var isClients = owner == typeof(ClientBonusConfig) || owner == typeof(ClientRestrictionConfig);
                (isClients ? _clientScripts : _modelScripts).Check(value);
                break;
            case (ConfigMemberShape.Text, _):
                check.RequireRow(value, value.Text, "localization");
                break;
            // Declared as an offer, but the shop opens at the category of this id.
            case (ConfigMemberShape.Reference, _) when owner == typeof(InstructionActionShopConfig):
                check.RequireRow(value, value.Text, "shopCategory");
                break;
            case (ConfigMemberShape.Reference, { } target):
                CheckId(value, value.Text, target);
                break;
            case (ConfigMemberShape.ReferenceList, { } target):
                foreach (var id in Elements(value, JTokenType.Array))
                    CheckId(id, id.Text, target);
                break;
            case (ConfigMemberShape.Variant, { } family):
                CheckVariant(value, family);
                break;
            case (ConfigMemberShape.ComponentList, { } family):
                foreach (var component in Elements(value, JTokenType.Array))
                    CheckVariant(component, family);
                break;
            default:
                CheckValue(value, member.StoredType);
                CheckIdsOfMap(value, member);
                if (Words.TryGetValue($"{ConfigNames.Of(owner)}.{member.Name}", out var words))
                    check.Require(words.Contains(value.Text), value, $"it must be one of {string.Join(", ", words)}");
                break;
        }
    }

    /// <summary>
    /// In a map the keys, the values or both may be ids. It is called for each member of the
    /// default branch and does nothing where neither has a target.
    /// </summary>
    private void CheckIdsOfMap(DataNode map, ConfigMember member)
    {
        foreach (var entry in map.Children)
        {
            if (member.KeysTarget is { } keys)
                CheckId(entry, entry.Name, keys);
            if (member.ValuesTarget is { } values)
                CheckId(entry, entry.Text, values);
        }
    }

    /// <summary>
    /// One target type may be spread over several tables, so the names of all its files are passed
    /// on.
    /// </summary>
    private void CheckId(DataNode node, string? id, Type target) =>
        check.RequireRow(node, id, ConfigCatalogue.FilesOf(target).Select(file => file.Name));

    private void CheckVariant(DataNode variant, Type family)
    {
        // The sole member's name selects the class and its value is the record:
        // {"questComponentWindow": {...}} is read as the kind of that name. The count is tested
        // first, as Single below would throw on any other number.
        if (variant.Json is not JObject { Count: 1 })
            check.Report(variant, "it must be an object of one member, which names the kind");
        else if (
            variant.Children.Single() is var payload
            && ConfigSchema.KindsOf(family).TryGetValue(payload.Name, out var kind)
        )
            CheckRecord(payload, kind);
        else
            check.Report(payload, $"the kinds here are {string.Join(", ", ConfigSchema.KindsOf(family).Keys)}");
    }

    /// <summary>
    /// Chooses by the stored type: a config class is walked as a record, a collection element by
    /// element, and anything else is compared with one JSON type. IsSubclassOf does not count
    /// IConfig itself.
    /// </summary>
    private void CheckValue(DataNode value, Type type)
    {
        if (type.IsSubclassOf(typeof(IConfig)))
        {
            CheckRecord(value, type);
        }
        else if (type.GenericTypeArguments is [.., var elementType] arguments)
        {
            foreach (var element in Elements(value, arguments.Length == 1 ? JTokenType.Array : JTokenType.Object))
                CheckValue(element, elementType);
        }
        else if (type != typeof(float) || value.Json?.Type != JTokenType.Float)
        {
            Expect(
                value,
                type == typeof(string) ? JTokenType.String
                    : type == typeof(bool) ? JTokenType.Boolean
                    : JTokenType.Integer
            );
        }
    }

    /// <summary>
    /// A collection of the wrong type is reported once and then treated as empty, which spares a
    /// report for each element.
    /// </summary>
    private IEnumerable<DataNode> Elements(DataNode collection, JTokenType type) =>
        Expect(collection, type) ? collection.Children : [];

    /// <summary>
    /// Missing JSON and an explicit null both fail. The result lets callers stop before they
    /// descend into a value of the wrong type.
    /// </summary>
    private bool Expect(DataNode value, JTokenType type)
    {
        var fits = value.Json?.Type == type;
        check.Require(fits, value, $"it must be of the type {type}");
        return fits;
    }
}

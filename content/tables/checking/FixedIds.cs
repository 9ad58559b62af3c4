/*
 * Verifies that the content holds the rows, constants and references that game code uses without
 * asking whether they are there. Check works through the tables of names declared at the top, then
 * through single members written out in its body, and hands each test to the shared ContentCheck
 * together with the node to blame. No step uses what another found, so they can be reordered or
 * extended freely. Only presence and fixed values are tested here; whether a reference names a
 * real row is tested in RecordCheck.
 */
using Newtonsoft.Json.Linq;
using Veltrane.Configs;

namespace Veltrane.Content.Tables;

/// <summary>Requires the rows that the code asks for by name, and the constants without which it cannot run.</summary>
internal sealed class FixedIds(ContentCheck check)
{
    /// <summary>
    /// Maps a table to the ids that it must hold, parted by single spaces. Check splits on each
    /// space, so a doubled one would ask for a row with an empty id.
    /// </summary>
    private static readonly Dictionary<string, string> Rows = new()
    {
        ["skill"] =
            "damage cruelty reload firerate bulletsInClip radius speed mechReflection fuelCap maxMech1HealthCap maxMech1EnergyCap",
        ["parameter"] = "health hunger thirst maxPaid fuel mech1Energy",
        ["slot"] = "weapon bag pocket pocket2 head body legs feet",
        ["item"] = "head_1 body_1 legs_1 feet_1 gun1 gun4 backpack1 cannedFood bottle_of_water",
        ["rarity"] = "normal different rare veryrare epic",
        ["toolType"] = "attack grabGround",
        ["wallType"] = "walk",
        ["locationObject"] = "avatar gardenBed guncraftTable",
        ["locationType"] = "raid startLocation",
        ["transport"] = "chopper car carBig helicopter",
        ["workbench"] = "utilizer",
        ["furnitureRecipeCategory"] = "construction furniture",
        ["money"] = "SoftCurrency",
        ["experience"] = "1",
        ["shopCategory"] = "goldOffer",
        ["confirmation"] = "userIsUnderProtect buildingDestroyConfirmation",
        ["uiButton"] = "buttonGray buttonGreen buttonOrange buttonBuyVideo buttonBuyInapp buttonBuyInappGold",
        ["visualSkill"] = "visualEfficiency",
        ["interface"] = "shopGoldCategory",
        ["localizationLanguage"] = "en",
        ["localization"] = "noTarget skip captionRemainingFormat captionLootboxCountDots",
    };

    // The code reads these members in some places and spells their values out in others.
    private static readonly (string File, string Member, JValue Value)[] SpeltOut =
    [
        ("constants", "avatarId", new("avatar")),
        ("constants", "weaponSlot", new("weapon")),
        ("alias", "attackToolType", new("attack")),
        ("stealthConstants", "noiseParameterId", new("noise")),
        ("units", "ticksPerSecond", new(10)),
        ("units", "unitsPerMeter", new(1000)),
    ];

    // Each is divided by, or compared with a count that starts at nought.
    private static readonly Dictionary<string, string> Positive = new()
    {
        ["constants"] = "experienceCap",
        ["globalMap"] = "runningCoefficient energyRestorationValue energyRestorationPeriod",
        ["hordeConstants"] = "waveCooldown nestCooldown",
        ["shopConstants"] = "idleOfferTicks",
    };

    // Every reference of these is followed without a check.
    private static readonly Type[] Complete =
    [
        typeof(ConstantsConfig),
        typeof(AliasConfig),
        typeof(StealthConstantsConfig),
        typeof(HordeConstantsConfig),
    ];

    public void Check()
    {
        foreach (var (table, ids) in Rows)
        foreach (var id in ids.Split(' '))
            check.Require(check.Row(table, id).Exists, check.Row(table, id), "the code asks for this row by name");

        // The members are split like the ids above: "hordeConstants" yields waveCooldown and
        // nestCooldown, each tested on its own. The test is strict, so nought fails too.
        foreach (var (name, members) in Positive)
        foreach (var value in members.Split(' ').Select(member => check.Single(name)[member]))
            check.Require(value.Number > 0, value, "it must be above 0");

        foreach (var (file, member, value) in SpeltOut)
        {
            var found = check.Single(file)[member];
            // DeepEquals compares the JSON type as well as the value: for ticksPerSecond 10
            // passes, while 10.0 and "10" are reported. It accepts a null token, so a member
            // without JSON fails the test instead of throwing.
            check.Require(JToken.DeepEquals(found.Json, value), found, $"the code counts on {value}");
        }

        // The members come from the classes by their shape, so a new Reference in one of them is
        // required as soon as it is declared. Members of another shape, and those of other
        // classes, have to be named one by one below.
        foreach (var type in Complete)
        foreach (
            var member in ConfigSchema.MembersOf(type).Where(member => member.Shape == ConfigMemberShape.Reference)
        )
            RequireSet(check.Single(ConfigNames.Of(type))[member.Name]);

        RequireSet(check.Single("globalMap")["defaultMapSlotId"]);
        RequireSet(check.Single("globalMap")["requiredBundles"]);
        RequireSet(check.Single("globalMap")["homeSlots"]);
        RequireSet(check.Single("constants")["armorSlots"]);
        RequireSet(check.Single("constants")["pocketSlots"]);
        RequireSet(check.Single("uiConstants")["hideExitTransportButtonSkillId"]);
        RequireSet(check.Single("clientConstants")["activeHintMarkerSkillId"]);
        RequireSet(check.Single("shopConstants")["idleBonusId"]);
        RequireSet(check.Row("parameter", "health")["default"]);
        RequireSet(check.Row("parameter", "health")["minimum"]);
        RequireSet(check.Row("parameter", "health")["maximum"]);
        // Goes through a constant to a row: the text of reviveOfferId picks the shopOffer whose
        // price must be set.
        RequireSet(check.Row("shopOffer", check.Single("shopConstants")["reviveOfferId"].Text)["price"]);
        RequireEach("recipe", "progressParameterId", "itemSetId", "craftItem");
        RequireEach("workbenchRecipe", "progressParameterId", "itemSetId", "resultItem");
        RequireEach("furnitureRecipe", "itemSetId", "locationObjectId");
        RequireEach("location", "generatorId", "locationTypeId");
        RequireEach("experience", "bonusId");
        RequireEach("letter", "bonusId");
        RequireEach("shopOffer", "bonusId");
        RequireEach("dialog", "replicas");
        RequireEach("bonus", "command");
        RequireEach("restriction", "command");
    }

    /// <summary>
    /// Demands the members on every row of the table; a table without rows passes, as there is
    /// nothing to ask.
    /// </summary>
    private void RequireEach(string table, params string[] members)
    {
        foreach (var row in check.Rows(table))
        foreach (var member in members)
            RequireSet(row[member]);
    }

    /// <summary>
    /// Tests presence alone, so a value that is set but wrong has to be caught by another rule.
    /// </summary>
    private void RequireSet(DataNode member) => check.Require(member.Exists, member, "the game cannot do without it");
}

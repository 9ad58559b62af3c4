/*
 * Holds the content tables and the location documents to what the game assumes of them, such as a
 * loader bonus that sets the home slot or a projectile that is never saved. Check is the entry: it
 * runs the scripted and player rules, then goes through templates, transports, generators and
 * documents, and ends with single settings of the map, bots and stealth. No results are kept here;
 * each rule reads rows through the shared ContentCheck and hands it a condition, the node to blame
 * and a reason. RequireCall and RequireTemporary carry the two conditions that several rules
 * share.
 */
using Newtonsoft.Json.Linq;
using Veltrane.Model.Combat;
using Veltrane.Model.World;

namespace Veltrane.Content.Tables;

/// <summary>What the game takes for granted about its scripts, objects, vehicles and location documents.</summary>
internal sealed class WorldRules(ContentCheck check)
{
    // The window of the home's stores, which opens at the category that lists the object.
    private const string StoresWindow = "bagCategories";

    /// <summary>
    /// CheckStartGuarded compares these with a call's name exactly, so a command that hands
    /// something out is caught only if it is listed here.
    /// </summary>
    private static readonly string[] StartingGifts =
    [
        "addItem",
        "addItemToEndlessBag",
        "addItemDropSet",
        "addItemDropSetToEndlessBag",
        "addQuest",
    ];

    public void Check()
    {
        CheckScriptedRules();
        CheckPlayer();
        foreach (var template in check.Rows("locationObject"))
            CheckTemplate(template);
        foreach (var transport in check.Rows("transport"))
        {
            CheckRide(transport);
            check.Require(
                !TransportLib.IsWalkOrRun(transport.Name),
                transport,
                "the map takes this id for going on foot"
            );
        }
        // A generator names documents in two places, the "jsons" of its entries and its own
        // defaultJson, and both go through the same lookup. The fallback to "" keeps a null out of
        // ContainsKey.
        foreach (var generator in check.Rows("locationGenerator"))
        foreach (
            var name in generator["generators"]
                .Children.SelectMany(entry => entry["jsons"].Children)
                .Append(generator["defaultJson"])
        )
            check.Require(
                check.Data.Documents.ContainsKey(name.Text ?? ""),
                name,
                "there is no such location document"
            );
        // Wrapping the raw document in a node that carries its path lets a finding inside it name
        // the location's file.
        foreach (var (name, document) in check.Data.Documents)
            CheckDocument(new($"Locations/{name}.json", "", document));

        foreach (var location in check.Rows("location").Where(row => row["isBuildingControllerEnabled"].IsTrue))
            check.Require(
                location.Component("locationComponentBuildingZone").Exists,
                location["components"],
                "a building grid needs a zone"
            );

        // The period restores the whole value, so comparing the two is the same as asking for one
        // second a point without dividing: 300 for 100 points is 3 seconds each and passes, 50 for
        // 100 is half a second and fails.
        var map = check.Single("globalMap");
        check.Require(
            map["energyRestorationPeriod"].Number >= map["energyRestorationValue"].Number,
            map["energyRestorationPeriod"],
            "a point of energy must take at least a second"
        );
        check.Require(
            map["homeSlots"].Children.All(slot => slot.Text != map["defaultMapSlotId"].Text),
            map["defaultMapSlotId"],
            "a new player cannot stand on a home slot, which is off the map until it is registered"
        );
        // enterOnLoad belongs to the location, not the slot, so the rule goes from the default
        // slot to its locationId and on to that row, yet blames the setting that chose the slot.
        var firstSlot = check.Row("mapSlot", map["defaultMapSlotId"].Text);
        check.Require(
            check.Row("location", firstSlot["locationId"].Text)["enterOnLoad"].IsTrue,
            map["defaultMapSlotId"],
            "its location must be enterOnLoad, or a new player begins on the world map"
        );
        var nicknames = check.Single("botConstants")["nicknames"];
        check.Require(nicknames.Children.Any(), nicknames, "a raid needs a name to draw");
        var collecting = check.Row("effect", check.Single("stealthConstants")["autoCollectionEffectId"].Text);
        RequireTemporary(collecting, "its behaviour cannot be saved");
    }

    // Rules that the model leaves wholly to scripts.
    private void CheckScriptedRules()
    {
        var constants = check.Single("constants");
        // The loader's bonus is tested twice: here for what it must do, and next for what it must
        // not do unguarded.
        RequireCall(constants["primaryLoaderBonusId"], "setHomeSlot", "or there is no home to wake up in");
        CheckStartGuarded(constants["primaryLoaderBonusId"]);
        // The argument narrows the rule to the health parameter; a bonus that resets only some
        // other parameter does not pass.
        RequireCall(
            constants["rebornBonusId"],
            "resetParameter",
            "or the player revives without health",
            ("parameterId", ParameterContainer.HealthKey)
        );
        RequireCall(
            check.Single("hordeConstants")["nestActivationBonusId"],
            "setHordeSlot",
            "or the horde never wakes"
        );
        // The timer may start at the death, as the corpse is born, or at the revival.
        RequireCall(
            check.Row("locationObject", constants["avatarCorpseId"].Text)["bornBonusId"],
            "setTimer",
            "or the corpse is gone at the next load",
            ("key", constants["corpseLifeTimerId"].Text),
            orIn: constants["rebornBonusId"]
        );
        // Launches are sought among all nodes beneath every bonus, however deeply nested, because
        // the rule concerns the object launched and not the bonus that launches it.
        foreach (
            var launch in check
                .Rows("bonus")
                .SelectMany(bonus => bonus.Descendants)
                .Where(call => call.Name == "spawnProjectileObject")
        )
            RequireTemporary(
                check.Row("locationObject", launch["locationObjectId"].Text),
                "a saved projectile never lands"
            );
    }

    private void CheckPlayer()
    {
        var constants = check.Single("constants");
        var avatar = check.Row("locationObject", constants["avatarId"].Text);
        // The cast gives the list a type to loop over. A value of 0 fails just as a negative one
        // does.
        foreach (var need in (DataNode[])[avatar["bagCapacity"], avatar["skills"]["health"], avatar["skills"]["speed"]])
            check.Require(need.Number > 0, need, "the player cannot do without it");
        // Shape is told by the table that holds the collider, so an id found only in another
        // collider table fails here.
        check.Require(
            check.Row("colliderCircle", avatar["colliderId"].Text).Exists,
            avatar["colliderId"],
            "the player must be round"
        );

        var corpse = check.Row("locationObject", constants["avatarCorpseId"].Text);
        check.Require(
            corpse.Component("customAppearance")["type"].Text == "Impostor",
            corpse["components"],
            "it needs the customAppearance \"Impostor\" to look like the player"
        );

        // Levels are keyed by their number as text, and the row holds the experience the level
        // asks for. A new player has 0, so a first row asking for 10 would leave them below level
        // 1.
        var firstLevel = check.Row("experience", "1")["experience"];
        check.Require(firstLevel.Number == 0, firstLevel, "it must be 0, or a new player has no level");
    }

    private void CheckTemplate(DataNode template)
    {
        // Each death zone's bonus and the default one must suspend the object by itself, since one
        // death may run just one of them. The Where empties the list for a template without
        // customDeath; otherwise the appended default would be demanded of objects that have no
        // such component.
        var death = template.Component("customDeath");
        foreach (
            var bonus in death["deathZones"].Children.Append(death["defaultDeathBonusId"]).Where(_ => death.Exists)
        )
            RequireCall(bonus, "suspend", "or the object outlives its death");

        // The test is whether speed is present, not its size, so a speed of 0 also calls for one
        // of the two physics flags.
        if (template["skills"]["speed"].Exists)
            check.Require(
                template["physics"]["IsPushed"].IsTrue || template["physics"]["IsPusher"].IsTrue,
                template["physics"],
                "only what pushes or is pushed can move"
            );
        if (template["interactionId"].Exists)
            check.Require(
                template["skills"]["health"].Number > 0,
                template["skills"],
                "nobody can use an object without health"
            );
        // The pattern matches only an interactionId that has text, and keeps both the id for the
        // lookup and its node for the report.
        if (template["interactionId"] is { Text: { } interaction } usage)
            check.Require(
                check.Row("interactionDamage", interaction).Exists,
                usage,
                "only an interactionDamage lights the button"
            );
        // A store is recognised by what using it does: interactionId leads to the
        // interactionDamage row, its hitBonusId to a bonus, and that bonus to a showInterface call
        // for the stores' window.
        var hit = check.Row("interactionDamage", template["interactionId"].Text)["hitBonusId"].Text;
        if (check.Calls(hit, "showInterface").Any(call => call["interfaceId"].Text == StoresWindow))
        {
            // The ids of all categories are pooled, so being listed in one of them is enough.
            var listed = check.Rows("itemCategory").SelectMany(category => category["locationObjects"].Children);
            check.Require(
                listed.Any(id => id.Text == template.Name),
                template,
                "a store must be listed by an item category"
            );
        }
    }

    private void CheckRide(DataNode transport)
    {
        // A transport without the ride component is not ridden and leaves here; past this line
        // ride is bound to a component that exists.
        if (transport.Component("transportComponentRide") is not { Exists: true } ride)
            return;
        check.Require(
            transport.Component("transportComponentModule").Exists,
            transport["components"],
            "what is ridden needs a module component"
        );
        RequireTemporary(
            check.Row("locationObject", ride["avatarLocationObjectId"].Text),
            "a ride is never saved as an object"
        );
    }

    private void CheckDocument(DataNode document)
    {
        // Sizes are compared as JSON, part by part, so a layer that differs from its document in a
        // single dimension fails.
        var walk = document["WallMapRepository"]["WallMaps"]["walk"];
        check.Require(
            walk.Exists && JToken.DeepEquals(walk["Size"].Json, document["Size"].Json),
            walk,
            "every location needs this layer, of its own size"
        );
        var starts = document["PlayerPositions"];
        check.Require(
            starts.Children.Any(start => start["Label"].Text == Location.DefaultStartPositionLabel),
            starts,
            $"one must be labelled \"{Location.DefaultStartPositionLabel}\""
        );
        foreach (var id in document["LocationObjects"].Children.Select(placed => placed["TemplateId"]))
        {
            check.RequireRow(id, id.Text, "locationObject");
            // Follows a placed object from its template to the switchBehaviour, to that
            // behaviour's default, and to the default's route if it is a patrol. An object that
            // gives no route is passed over; one that does needs the route in this same document,
            // because routes are not shared between locations.
            var idle = check.Row("switchBehaviour", check.Row("locationObject", id.Text)["behaviourId"].Text);
            if (check.Row("patrolBehaviour", idle["defaultBehaviourId"].Text)["route"].Text is { } route)
                check.Require(
                    document["Routes"][route].Exists,
                    id,
                    $"it patrols the route \"{route}\", which is not here"
                );
        }
    }

    // The loader's bonus runs at every start, so what it hands out once must wait for a parameter.
    private void CheckStartGuarded(DataNode bonusId)
    {
        // Only calls outside an "if" are looked at, and each one found is reported on its own
        // node, so several gifts give several findings.
        foreach (var call in check.CallsOutsideIf(bonusId.Text).Where(call => StartingGifts.Contains(call.Name)))
            check.Report(call, "it runs at every start, so this must stand under an \"if\" on a parameter");
    }

    /// <summary>
    /// Passes if at least one matching call is found in the bonus or, when orIn is given, in that
    /// second bonus. The finding is placed on bonusId in either case.
    /// </summary>
    private void RequireCall(
        DataNode bonusId,
        string command,
        string orElse,
        (string Name, string? Value)? argument = null,
        DataNode? orIn = null
    )
    {
        var calls = check
            .Calls(bonusId.Text, command)
            .Concat(orIn is { } other ? check.Calls(other.Text, command) : []);
        var with = "";
        // The pattern fails on a null argument, which leaves the calls unfiltered. The filter
        // comes after the two bonuses are joined, so the argument is demanded of calls from both.
        if (argument is var (name, value))
        {
            calls = calls.Where(call => call[name].Text == value);
            with = $" with {name} \"{value}\"";
        }
        var where = orIn is { } also ? $"this bonus or {also.Member}" : "this bonus";
        // For the revival rule this reads: this bonus must call resetParameter with parameterId
        // and the health key, or the player revives without health. That is why each orElse begins
        // with "or".
        check.Require(calls.Any(), bonusId, $"{where} must call {command}{with}, {orElse}");
    }

    /// <summary>
    /// Blames the flag itself rather than the row, so the finding points at the value to set.
    /// </summary>
    private void RequireTemporary(DataNode row, string why) =>
        check.Require(row["isTemporary"].IsTrue, row["isTemporary"], $"it must be set: {why}");
}

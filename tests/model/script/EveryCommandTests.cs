/*
 * Runs each command in the Processor's repository and compares the text of its answer, or of a
 * look at its effect, with a row of Cases. xUnit makes a new instance for each test case, so the
 * constructor builds the scene anew each time. The test method runs the row's After script,
 * forgets what that posted, runs the command and compares; AssertDeclared then holds the row's
 * arguments against the command's declaration. Static initializers run from top to bottom, so the
 * scripts must stand above Cases, and above the scripts that use them.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

/// <summary>Runs every script command once in the same small scene, and looks at what it answered or did.</summary>
public sealed class EveryCommandTests : ModelTest
{
    /// <summary>
    /// The text of a true answer. A row with an Effect goes through ToString instead, which writes
    /// a bool as True or False, so those rows spell the word out.
    /// </summary>
    private const string Yes = "true";
    /// <summary>
    /// A false answer reads as empty text, like that of the nothing command. It differs from null,
    /// which the getCorpseMapSlotId row expects.
    /// </summary>
    private const string No = "";

    /// <summary>
    /// Raises the player's parameter marks by 1, which makes it a counter of the branches that ran:
    /// the all row holds it twice and expects 2, the if row holds it in one branch and expects 1.
    /// </summary>
    private static readonly string Mark = AddToParameter("marks");
    /// <summary>
    /// Stands where a run must not go. In the and row it follows a false item and in the or row a
    /// true one, so both must stop before it; in the if row it is the branch not chosen.
    /// </summary>
    private static readonly string Boom = Call("unknown");
    /// <summary>
    /// Gives the player the robot that the rows for removing, riding and finding a transport need.
    /// It is placed in the slot field, where the scene starts, so it is not in the current slot
    /// once the player has teleported away without it.
    /// </summary>
    private static readonly string AddRobot = Call("addTransport", "user", "transportId: 'robot'");
    /// <summary>
    /// Puts camp into the slot event. The updateActiveMapSlots row starts from this and expects the
    /// same slot to hold hideout afterwards, stored under hideout-2.
    /// </summary>
    private static readonly string OpenEvent = Call(
        "activateMapSlot",
        "user",
        "locationId: 'camp', replace: false, slots: ['event']"
    );
    /// <summary>
    /// Opens the slot and then moves the player into it. The slot timer commands need this because
    /// they name no slot and work on the one the player is in.
    /// </summary>
    private static readonly string GoToEvent = All(
        OpenEvent,
        Call("teleportToMapSlot", "user", "mapSlotId: 'event', withTransport: false")
    );
    /// <summary>
    /// The timer is kept under the slot's name, event. Its 30 tells the two setters apart:
    /// setSlotTimer puts 50 in its place, while setSlotTimerIfNull leaves the 30.
    /// </summary>
    private static readonly string TimeEvent = All(GoToEvent, Call("setSlotTimer", "user", "duration: 30"));
    /// <summary>
    /// Without a horde to begin with, the removeHordeSlot row would find none afterwards even if
    /// the command did nothing.
    /// </summary>
    private static readonly string StartHorde = Call("setHordeSlot", "user", "mapSlotId: 'home'");
    /// <summary>
    /// Starts the quest untracked, which is enough for completing it, cancelling it or asking
    /// whether it is active. The addQuest row passes track: true itself, as its effect is the
    /// tracked quest.
    /// </summary>
    private static readonly string StartQuest = Call("addQuest", "user", "questId: 'first', track: false");
    /// <summary>
    /// Also prepares the activateBattlePass row, which thus activates the same season a second
    /// time. With StartQuest run in between, that row expects the quests first and seasonal to be
    /// active together.
    /// </summary>
    private static readonly string StartSeason = Call("activateBattlePass", "user", "battlePassId: 'season'");
    /// <summary>
    /// Gives a reset something to undo. The first reset row names field and expects False; the
    /// computed one names spare and expects field to stay permanent.
    /// </summary>
    private static readonly string KeepField = Call("setMapSlotPermanent", "user", "slot: 'field'");
    /// <summary>
    /// Raises the speed skill from 400 to 500, as the rows for adding and removing show. The effect
    /// is given to user, yet the hasEffect row asks avatar and expects to find it.
    /// </summary>
    private static readonly string Haste = Call("addEffect", "user", "effectId: 'haste'");
    /// <summary>
    /// Gives the same effect to the location, whose own EffectContainer is empty until this runs
    /// and again after removeLocationEffect.
    /// </summary>
    private static readonly string HasteAll = Call("addLocationEffect", "location", "effectId: 'haste'");
    /// <summary>
    /// Brings energy from 100 down to 70. Without it refillEnergy would start from a full 100, and
    /// its row would pass even if the command did nothing.
    /// </summary>
    private static readonly string Tire = Call("changeEnergy", "user", "value: -30");

    /// <summary>
    /// A command needs exactly one row here, with its arguments in the order in which it declares
    /// them. Some rows rest on a repeatable draw: random between 100 and 200 gives 124, which is 24
    /// above the minimum. The weight row has chances 24, 1 and 75, so a draw of 24 passes the first
    /// item, which covers 0 to 23, and hits the second, Mark, whose share is 1 in 100. An extra
    /// draw while the scene is built could move these results.
    /// </summary>
    private static readonly Case[] Cases =
    [
        // Logic and arithmetic
        new("nothing", "global", "", ""),
        new("integer", "global", "value: 4", "4"),
        new("string", "global", "value: 'pine'", "pine"),
        new("all", "global", $"items: [{Mark}, {Mark}]", "2", Marks),
        new("if", "global", $"condition: false, command: {Boom}, elseCommand: {Mark}", "1", Marks),
        new("and", "global", $"items: [true, false, {Boom}]", No),
        new("or", "global", $"items: [false, true, {Boom}]", Yes),
        new("not", "global", "command: false", Yes),
        new("hasContext", "global", "contextName: 'robot'", No),
        new("equal", "global", "command1: '3', command2: 3", Yes),
        new("equalString", "global", "command1: '', command2: null", No),
        new("greater", "global", "command1: 3, command2: 3", No),
        new("greaterOrEqual", "global", "command1: 3, command2: 3", Yes),
        new("lesser", "global", "command1: 2, command2: 3", Yes),
        new("lesserOrEqual", "global", "command1: 4, command2: 3", No),
        new("lt", "global", $"a: {long.MinValue}, b: 1", Yes),
        new("lte", "global", "a: 1, b: 1", Yes),
        new("eq", "global", "a: 1, b: 2", No),
        new("gte", "global", "a: 1, b: 2", No),
        new("gt", "global", "a: 2, b: 1", Yes),
        new("range", "global", "min: 3, max: 3, command: 3", Yes),
        new("sum", "global", "command1: 2, command2: -5", "-3"),
        new("multiplication", "global", "command1: 100000, command2: 100000", "10000000000"),
        new("max", "global", "command1: 2, command2: 5", "5"),
        new("random", "global", "min: 100, max: 200", "124"),
        new("chance", "global", $"value: 1000000, command: {Mark}", "1", Marks),
        new("weight", "global", $"chances: [24, 1, 75], items: [{Boom}, {Mark}, {Boom}]", "1", Marks),
        new(
            "restrictionWeight",
            "global",
            $"chances: [50, 50], restrictions: [null, false], items: [null, {Boom}], elseItems: [{Boom}, {Mark}]",
            "1",
            Marks
        ),
        new(
            "restriction",
            "global",
            $"restrictionId: 'rich', invertRestriction: true, command: {Boom}, elseCommand: {Mark}",
            "1",
            Marks
        ),
        new("executeRestriction", "global", "key: 'rich'", Yes),
        new("executeBonus", "global", "key: 'mark'", "1", Marks),
        new(
            "executeClientBonus",
            "global",
            "clientBonusId: 'hint'",
            "hint",
            g => Last<NotificationExecuteClientBonus>(g).ClientBonusId
        ),
        // Items and skills
        new(
            "addItem",
            "user",
            Unworn("axe", 2, "inventorywithslots"),
            "(1, 3)",
            g => (g.User.InventoryWithSlots.Items.Count, g.Count("axe"))
        ),
        new(
            "addItemDropSet",
            "user",
            "itemDropSetId: 'rubble', inventoryType: ''",
            "(105, 7)",
            g => (g.Count("stone"), g.Count("wood"))
        ),
        new(
            "addItemToEndlessBag",
            "user",
            "itemId: 'wood', quantity: 50, minDurability: 1, maxDurability: 1",
            "True",
            g => g.User.EndlessBag.HasItem("wood", 50)
        ),
        new(
            "addItemDropSetToEndlessBag",
            "user",
            "itemDropSetId: 'rubble', dropContext: 'box'",
            "box",
            g => Last<NotificationAddItemToEndlessBag>(g).Context
        ),
        new("canAddItem", "target", "itemId: 'wood', quantity: 79", No),
        new("countItems", "user", "itemId: 'wood'", "7"),
        new("hasItems", "user", "itemId: 'wood', count: 7", Yes),
        new("countItemSets", "user", "itemSetId: 'kit'", "2"),
        new("hasItemSets", "user", "itemSetId: 'kit', count: 3", No),
        new("countOccupiedSlotsInBag", "user", "", "3"),
        new("isInventoryBagEmpty", "target", "", No),
        new("hasTool", "user", "toolTypeId: 'chop'", Yes),
        new("countItemsForLocation", "location", "itemId: 'wood', includeAvatar: false", "2"),
        new("hasItemsForLocation", "location", "itemId: 'wood', includeAvatar: true, count: 9", Yes),
        new("countItemSetsForLocation", "location", "itemSetId: 'kit', includeAvatar: true", "3"),
        new("hasItemSetsForLocation", "location", "itemSetId: 'kit', includeAvatar: false, count: 1", No),
        new("totalSkill", "user", "skillId: 'damage'", "7"),
        new("maxSkill", "user", "skillId: 'damage', inventoryTypes: ['InventoryWorkbench', 'InventoryBag']", "7"),
        new("totalSkillForLocation", "location", "skillId: 'damage', includeAvatar: true, withUpgrades: false", "7"),
        new("totalSkillForLocationObjects", "location", "skillId: 'health', includeAvatar: false", "60"),
        new("totalSkillForLocationObject", "target", "skillId: 'health'", "50"),
        new("countSkillInEndlessBag", "user", "skillId: 'damage'", "14"),
        new("maxSkillInEndlessBag", "user", "skillId: 'damage'", "7"),
        new("hasItemsInEndlessBag", "user", "itemId: 'axe', count: 3", No),
        // The world map
        new(
            "activateMapSlot",
            "user",
            "locationId: 'hideout', replace: false, slots: ['field', 'event', 'spare']",
            "(Rook, False)",
            g => (g.User.GlobalMap.Slots["event"].Title, g.User.GlobalMap.IsSlotActive("spare"))
        ),
        new(
            "updateActiveMapSlots",
            "user",
            "slots: ['spare', 'event'], locations: ['hideout']",
            "hideout-2",
            g => g.User.GlobalMap.Slots["event"].StorageKey
        )
        {
            After = OpenEvent,
        },
        new("countActiveMapSlots", "user", "locationTypeId: 'wild'", "1") { After = OpenEvent },
        new("getEnteredMapSlotId", "user", "", "field"),
        new("getCurrentLocationTitle", "user", "", "Field"),
        new("getHomeSlotId", "user", "", "home"),
        new("setHomeSlot", "user", "mapSlotId: 'field'", "home", g => g.User.GlobalMap.HomeSlotId),
        new("getCorpseMapSlotId", "global", "", null),
        new("referenceMapSlot", "global", "mapSlotId: 'spare'", "spare"),
        new("setHordeSlot", "user", "mapSlotId: 'home'", "100", g => g.User.Horde.TickAt - g.Ticks),
        new("getHordeSlotId", "user", "", "home") { After = StartHorde },
        new("hasHorde", "user", "", Yes) { After = StartHorde },
        new("removeHordeSlot", "user", "", "False", g => g.User.Horde.IsHordeActive) { After = StartHorde },
        new("setMapSlotPermanent", "user", "mapSlotId: 'field'", "True", FieldIsKept),
        new("setMapSlotPermanentComputed", "user", "slot: 'field', mapSlotId: 'spare'", "True", FieldIsKept),
        new("resetMapSlotPermanent", "user", "slot: 'field'", "False", FieldIsKept) { After = KeepField },
        new("resetMapSlotPermanentComputed", "user", "slot: 'spare'", "True", FieldIsKept) { After = KeepField },
        new("setSlotTimer", "user", "duration: 50", "50", g => g.User.Timers.Get("event")) { After = TimeEvent },
        new("setSlotTimerIfNull", "user", "duration: 50", "30", g => g.User.Timers.Get("event")) { After = TimeEvent },
        new("getSlotTimer", "user", "", "30") { After = TimeEvent },
        new("invalidateLocation", "user", "locationId: 'camp'", "camp", g => g.User.InvalidatedLocations.Single()),
        new(
            "teleportToMapSlot",
            "user",
            "mapSlotId: 'home', withTransport: true",
            "home",
            g => g.User.MapMovement.StandSlot()
        ),
        new("exitToGlobalMap", "location", "", "False", g => g.Location.ExitContext?.IsAutoEnter),
        new(
            "homecoming",
            "avatar",
            "isInterruptible: true",
            "True",
            g => Last<NotificationHomeComingStarted>(g).IsInterruptible
        ),
        new("isLocationType", "location", "locationTypeId: 'wild'", Yes),
        new("countEnergyForMovement", "user", "locationTypeId: 'home'", "60"),
        new("changeEnergy", "user", "value: -30", "70", Energy),
        new("refillEnergy", "user", "", "100", Energy) { After = Tire },
        // Transports
        new("addTransport", "user", "transportId: 'robot'", "field", g => g.User.Transports.Get("robot")?.MapSlotId),
        new("removeTransport", "user", "transportId: 'robot'", "False", g => g.User.Transports.Has("robot"))
        {
            After = AddRobot,
        },
        new("rideTransport", "user", "transportId: 'robot'", "robotAvatar", g => g.Avatar.TemplateIdRef.Key)
        {
            After = AddRobot,
        },
        new("hasTransport", "user", "transportId: 'robot'", Yes) { After = AddRobot },
        new("hasTransportInCurrentSlot", "user", "transportId: 'robot'", No)
        {
            After = All(AddRobot, Call("teleportToMapSlot", "user", "mapSlotId: 'event', withTransport: false")),
        },
        new("getSaddledTransportId", "user", "", "robot")
        {
            After = All(AddRobot, Call("rideTransport", "user", "transportId: 'robot'")),
        },
        new("referenceTransport", "global", "transportId: 'robot'", "robot"),
        // Location objects
        new(
            "spawnLocationObject",
            "target",
            "locationObjectId: 'corpse', inRadiusMin: 2000, inRadiusMax: 2000, inAngleMin: 90, inAngleMax: 91, replace: false, targetAngleOffset: 90",
            "(X: 23000, Y: 20000, 270)",
            g => Pose(g, "corpse")
        ),
        new(
            "spawnProjectileObject",
            "hitContext",
            "locationObjectId: 'corpse', projectileSpeed: 1000",
            "800",
            g => Last<NotificationSpawnProjectile>(g).DurationSq
        ),
        new(
            "suspend",
            "target",
            "mode: 'Death'",
            "Death",
            g => Last<NotificationLocationObjectSuspended>(g).SuspendMode
        ),
        new("suicide", "target", "", "0", g => Chest(g).Health),
        new("annihilate", "target", "", "None", g => Last<NotificationLocationObjectSuspended>(g).SuspendMode),
        new(
            "teleportLocationObject",
            "target",
            "targetLocationObjectId: 'stake'",
            "(X: 21000, Y: 12000, 45)",
            g => Pose(g, "chest")
        ),
        new(
            "teleportToRoutePoint",
            "target",
            "route: 'patrol', index: 'last'",
            "(X: 11000, Y: 9000, 0)",
            g => Pose(g, "chest")
        ),
        new("setLocationObjectLookAt", "target", "targetLocationObjectId: 'stake'", "180", g => Chest(g).Angle),
        new("setLocationObjectTitle", "target", "title: 'Tools'", "Tools", g => Chest(g).Title),
        new(
            "applyBonusInRadius",
            "avatar",
            "key: 'mark', radius: 9000, criteriaSkillId: 'health', criteriaCompare: '>', criteriaValue: 10",
            "1",
            Marks
        ),
        new("countLocationObjects", "location", "locationObjectId: 'chest'", "1"),
        new("countLocationObjectsFromSet", "location", "locationObjectSetId: 'furniture'", "2"),
        new("countActiveWorkbenches", "location", "recipeId: 'plank'", "0"),
        new("addLocationEffect", "location", "effectId: 'haste'", "False", g => g.Location.EffectContainer.IsEmpty),
        new("removeLocationEffect", "location", "effectId: 'haste'", "True", g => g.Location.EffectContainer.IsEmpty)
        {
            After = HasteAll,
        },
        new("hasLocationEffect", "location", "effectId: 'haste'", Yes) { After = HasteAll },
        new("dealDamage", "hitContext", "value: 20", "30", g => Chest(g).Health),
        new(
            "changeWeather",
            "location",
            "weatherPreset: 'rain', changeTime: 40",
            "(rain, 40)",
            g => (g.Location.WeatherContainer.PresetId, g.Location.WeatherContainer.ChangeTime)
        ),
        new(
            "saveCheckPoint",
            "location",
            "",
            "(X: 9000, Y: 9000, 1)",
            g => (g.Location.CurrentStartPosition, g.Posted<NotificationSaveModel>().Count)
        )
        {
            // Moves the avatar to the route's first point, 9000 by 9000, so that the checkpoint
            // differs from the place where the scene began. The 1 in the expected text counts the
            // save notifications that came after this script.
            After = Call("teleportToRoutePoint", "avatar", "route: 'patrol', index: 'first'"),
        },
        // The player's state
        new("addEffect", "user", "effectId: 'haste'", "500", g => g.User.Skills.Get("speed")),
        new("removeEffect", "user", "effectId: 'haste'", "400", g => g.User.Skills.Get("speed")) { After = Haste },
        new("hasEffect", "avatar", "effectId: 'haste'", Yes) { After = Haste },
        new(
            "addExperience",
            "user",
            "experience: 2000000",
            "1000000",
            g => Last<NotificationAddExperience>(g).Quantity
        ),
        new("getLevel", "user", "", "1"),
        new("levelUp", "user", "", "(2, 100)", g => (g.User.ExperienceLevel.Level, g.User.ExperienceLevel.Experience)),
        new("changeMoney", "user", "moneyId: 'coins', quantity: -500", "0", g => g.User.Money.Amount("coins")),
        new("getMoney", "user", "moneyId: 'coins'", "200"),
        new("getParameter", "target", "key: 'health'", "50"),
        new("getParameterPercent", "target", "of: 'Max', key: 'health'", "80")
        {
            After = AddToParameter("health", -10, "target"),
        },
        new("changeParameter", "user", "key: 'marks', value: 3, invertValue: true", "-2", Marks) { After = Mark },
        new("changeParameterComputed", "user", "key: 'marks', value: 3, invertValue: false", "4", Marks)
        {
            After = Mark,
        },
        new("setParameter", "user", "key: 'marks', value: 3", "3", Marks) { After = Mark },
        new(
            "setParameterComputed",
            "user",
            $"key: 'marks', value: {Call("countItems", "user", "itemId: 'wood'")}",
            "7",
            Marks
        ),
        new("setParameterMax", "user", "key: 'marks', value: 0", "1", Marks) { After = Mark },
        new("resetParameter", "target", "parameterId: 'health'", "50", g => Chest(g).Health)
        {
            After = AddToParameter("health", -10, "target"),
        },
        new(
            "setItemParameter",
            "target",
            "itemId: 'wood', inventoryType: '7', key: 'wet', value: 3",
            "3",
            g => Chest(g).InventoryBag.Items[0].GetParameter("wet")
        ),
        new("setTimer", "user", "key: 'tea', duration: 5", "5", Tea),
        new("setTimerIfNull", "user", "key: 'tea', duration: 5", "20", Tea),
        new("deleteTimer", "user", "key: 'tea'", "False", g => g.User.Timers.Has("tea")),
        new("hasTimer", "user", "key: 'tea'", Yes),
        new("isTimerExpired", "user", "key: 'tea'", No),
        new("getTimeLeft", "user", "timerId: 'tea'", "20"),
        new("trigger", "global", "triggerId: 'bell', count: 2", "2", g => Last<NotificationGameTrigger>(g).Count),
        new("addAbility", "user", "abilityId: 'roll'", "True", g => g.User.Abilities.IsAbilityAvailable("roll")),
        new(
            "addLorebookPage",
            "user",
            "lorebookPageId: 'preface'",
            "preface",
            g => Last<NotificationLorebookPageAdded>(g).LorebookPageId
        ),
        new("addRecipeSet", "user", "recipeSetId: 'basics'", "basics", g => g.User.RecipeSet.CurrentRecipeSet?.Key),
        // Progress
        new("addQuest", "user", "questId: 'first', track: true", "first", g => g.User.Quests.TrackedQuestId),
        new("completeQuest", "user", "questId: 'first'", "", Quests) { After = StartQuest },
        new("cancelQuest", "user", "questId: 'first'", "QuestCanceled", g => g.Events[^1].Name) { After = StartQuest },
        new("isQuestActive", "user", "questId: 'first'", Yes) { After = StartQuest },
        new("activateBattlePass", "user", "battlePassId: 'season'", "first seasonal", Quests)
        {
            After = All(StartSeason, StartQuest),
        },
        new("upgradeActiveBattlePass", "user", "", "True", g => g.User.BattlePass?.IsUpgraded) { After = StartSeason },
        new("addLetter", "user", "letterId: 'unknown'", No),
        new(
            "resetAchievement",
            "user",
            "achievementId: 'miner'",
            "True",
            g => g.SaveUser()["Achievements"]!.ToString().Contains("miner")
        ),
        // Requests to the client
        new(
            "showConfirmation",
            "global",
            "confirmationId: 'sure'",
            "sure",
            g => Last<NotificationShowConfirmation>(g).Config.Key
        ),
        new("showInterface", "target", "interfaceId: 'bag'", "Chest", g => Last<NotificationShowInterface>(g).Title),
        new("showPopup", "global", "textId: 'hello'", "hello", g => Last<NotificationShowPopup>(g).TextId),
        new(
            "showRecommendation",
            "global",
            "recommendationId: 'hunt'",
            "hunt",
            g => Last<NotificationShowRecommendation>(g).Config.Key
        ),
        new(
            "showText",
            "target",
            "textId: 'locked'",
            "locked",
            g => g.Posted<NotificationShowText>(Chest(g)).Single().TextId
        ),
        new(
            "showTransportInterface",
            "global",
            "transportId: 'robot'",
            "robot",
            g => Last<NotificationShowTransportInterface>(g).TransportId
        ),
        new("startDialog", "user", "dialogId: 'greeting'", "greeting", g => g.User.CurrentDialogId),
        new("playCutscene", "global", "cutsceneId: 'intro'", "CutSceneStarted", g => g.Events[^1].Name),
        new("refreshOnBoarding", "global", "", "1", g => g.Posted<NotificationOnBoarding>(g.Game).Count),
        new(
            "setLocalNotification",
            "global",
            "notification: 'rested', duration: 60",
            "60",
            g => Last<NotificationLocalSet>(g).FireTickAt
        ),
        new(
            "removeLocalNotification",
            "global",
            "notificationId: 'rested'",
            "rested",
            g => Last<NotificationLocalUnset>(g).Id
        ),
        new("trackStatisticEvent", "global", "payload: 'tutorial'", "Tutorial", g => g.Events[^1].Name),
        new(
            "trackEventLocation",
            "location",
            "payload: 'tutorial'",
            "step => one, event_location_id => field, ",
            g => g.Events[^1].Data.Stringify()
        ),
    ];

    /// <summary>
    /// The rows count on these numbers. The 7 wood, 5 stone and one axe occupy three slots of the
    /// bag, and the addItemDropSet row turns the 5 stone into 105. The two axes in the endless bag
    /// have damage 7 each, hence 14. The 200 coins are fewer than the 500 that the changeMoney row
    /// takes, and it expects 0 to be left.
    /// </summary>
    public EveryCommandTests()
        : base(ScriptRows.All)
    {
        game.Enter("field");
        // With the player's 7, the chest's 2 wood make 9. The rows for a location tell the two
        // apart through includeAvatar: false gives 2, and true allows 9.
        game.Give("wood", 2, to: game.Spawn("chest", dx: 1000));
        // Has the same x as the chest and lies 8000 from it along y. The chest turned towards it
        // has angle 180, and teleported to it takes over its place and its angle of 45.
        game.Spawn("stake", dx: 1000, dy: -8000, angle: 45);
        game.Run(
            All(
                AddItem("wood", 7),
                AddItem("stone", 5),
                AddItem("axe"),
                Call("addItemToEndlessBag", "user", "itemId: 'axe', quantity: 2, minDurability: 1, maxDurability: 1"),
                Call("changeMoney", "user", "moneyId: 'coins', quantity: 200"),
                Call("setTimer", "user", "key: 'tea', duration: 20")
            )
        );
    }

    /// <summary>
    /// Comes from the repository and not from Cases, so a command that has no row becomes a failing
    /// test case instead of going unnoticed.
    /// </summary>
    public static TheoryData<string> Names => [.. Processor.Instance.CommandRepository.Keys];

    /// <summary>
    /// A command that vanished from the repository would drop out of Names, and its test case with
    /// it; the fixed count catches that. It must be changed with each command added or removed.
    /// </summary>
    [Fact]
    public void There_are_158_commands() => Assert.Equal(158, Names.Count);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_does_its_work_with_the_arguments_it_declares(string name)
    {
        // Throws for a command with no row, and for one with two.
        var example = Cases.Single(example => example.Name == name);
        // The contexts target and hitContext depend on the scene, so this test hands them over; a
        // row's user, avatar, location or global must be found by the run itself. In the hit the
        // avatar comes first and the chest second: dealDamage with 20 leaves the chest 30 of its
        // 50.
        var script = Call(name, example.Context, example.Arguments);
        (string, object)[] contexts =
        [
            (ScriptContext.Target, Chest(game)),
            (ScriptContext.HitContext, new DamageHitContext(game.Avatar, Chest(game))),
        ];
        // Gets the same contexts as the command, because some preparations work on the target,
        // such as the one that takes 10 from the chest's health.
        game.Run(example.After, contexts);
        // Drops what the preparation posted, so that Last and the counts of notifications see what
        // the command itself did.
        game.Forget();

        var answer = game.Run(script, contexts);

        // Where there is an Effect, it replaces the answer, which is then not compared. A tuple
        // reads as text such as (2, 100), and a null effect stays null and so fails against an
        // expected text.
        Assert.Equal(example.Expected, example.Effect is null ? answer.AsString() : example.Effect(game)?.ToString());
        AssertDeclared(
            (ScriptCommand)Processor.Instance.CommandRepository[name],
            JsonText.ParseObject($"{{{example.Arguments}}}")
        );
    }

    private static void AssertDeclared(ScriptCommand command, JObject arguments)
    {
        // A required parameter is expected in the row, an optional one if the row gives it. An
        // argument that is not declared is missing from this list, so the comparison below fails.
        var expected = command.Parameters.Where(parameter =>
            !parameter.IsOptional || arguments.ContainsKey(parameter.Name)
        );
        // Order and kind count as well as names. The weight row gives chances and items as JSON
        // arrays, so both must be declared as lists.
        Assert.Equal(
            expected.Select(parameter => (parameter.Name, parameter.IsList)),
            arguments.Properties().Select(argument => (argument.Name, argument.Value is JArray))
        );
        // A parameter can name a config table, which must then be among the catalogue's files.
        // Those without one are null here, and OfType drops them.
        Assert.All(
            command.Parameters.Select(parameter => parameter.Table).OfType<string>(),
            table => Assert.Contains(ConfigCatalogue.Files, file => file.Name == table)
        );
    }

    /// <summary>
    /// If the command posted nothing of this type, the index throws and the test case fails.
    /// </summary>
    private static T Last<T>(TestGame g)
        where T : INotification => g.Posted<T>()[^1];

    /// <summary>
    /// Single throws if a command removed the chest or made another. It must still be listed after
    /// suicide, whose row reads a health of 0 from it.
    /// </summary>
    private static ILocationObject Chest(TestGame g) => g.Objects("chest").Single();

    /// <summary>
    /// The rows expect the text of this tuple, as in (X: 23000, Y: 20000, 270). Single makes a
    /// spawn that failed or happened twice fail the case.
    /// </summary>
    private static object Pose(TestGame g, string template) =>
        g.Objects(template).Select(entry => (entry.Position, entry.Angle)).Single();

    /// <summary>
    /// Several parameter rows run Mark first and work from 1: minus 3 gives -2, plus 3 gives 4, and
    /// setParameterMax with 0 leaves the 1.
    /// </summary>
    private static object Marks(TestGame g) => g.User.Parameters.Get("marks");

    /// <summary>
    /// The scene sets 20. The setTimer row replaces it with 5, while setTimerIfNull finds it set
    /// and leaves it.
    /// </summary>
    private static object Tea(TestGame g) => g.User.Timers.Get("tea");

    /// <summary>
    /// Energy is worked out for a moment in time, so the current ticks go in with the stored state.
    /// </summary>
    private static object Energy(TestGame g) => EnergyLib.GetEnergyValue(g.User.Energy, g.Ticks);

    private static object FieldIsKept(TestGame g) => g.User.GlobalMap.IsSlotPermanent("field");

    /// <summary>
    /// Sorted, so that the expected text does not depend on the order of the dictionary. With no
    /// active quest it is the empty text that the completeQuest row expects.
    /// </summary>
    private static object Quests(TestGame g) => string.Join(' ', g.User.Quests.ActiveQuests.Keys.Order());

    /// <summary>A call, and the text of its answer or, where one is given, of a look at its effect.</summary>
    private sealed record Case(
        string Name,
        string Context,
        string Arguments,
        string? Expected,
        Func<TestGame, object?>? Effect = null
    )
    {
        /// <summary>A script that prepares the scene.</summary>
        public string After { get; init; } = Call("nothing");
    }
}

/*
 * Supplies the rows that ScriptedPlayTests lays over the base configuration, so that scripts there
 * can name an item, quest, timer, robot and so on by id. Each entry is a separate piece of JSON
 * merged in turn, and a test may merge further rows over these. The ids refer to one another
 * across tables, so renaming one means following it everywhere.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

/// <summary>One row of every kind that a script command can name.</summary>
internal static class ScriptRows
{
    /// <summary>
    /// Several numbers are relied on by tests. Rubble yields 100 stone at chance 1000000 and no
    /// wood at chance 0, kit is the price of 3 wood and 1 stone for a recipe, and blast takes 20
    /// health. The slots event and spare name no location, since activateMapSlot passes one.
    /// Packing parcel writes to targetInventory, so its stones land in the letter and not in the
    /// player's bag. Rich holds only above 100 coins, not at 100.
    /// </summary>
    public static readonly string[] All =
    [
        """
            {
              item: {axe: {slots: ['weapon'], skills: {damage: 7}}, gun: {}},
              tool: {axe: {itemId: 'axe', toolTypeId: 'chop'}},
              toolType: {chop: {}},
              itemSet: {kit: {items: [{itemId: 'wood', amount: 3}, {itemId: 'stone', amount: 1}]}},
              itemDropSet: {rubble: {algorithm: 'Chance', items: [
                {itemId: 'stone', quantity: 100, chance: 1000000}, {itemId: 'wood', quantity: 1, chance: 0}
              ]}},
              locationObject: {
                stake: {skills: {health: 10, armor: 2}},
                robotAvatar: {isTemporary: true, skills: {speed: 400}},
                parkedRobot: {}
              },
              locationObjectSet: {furniture: {locationObjects: ['chest', 'stake']}},
              locationType: {raid: {}},
              location: {camp: {title: 'Camp', locationTypeId: 'wild'}, hideout: {locationTypeId: 'raid'}},
              documents: {field: {Routes: {patrol: {Points: [{X: 9000, Y: 9000}, {X: 11000, Y: 9000}]}}}},
              mapSlot: {event: {x: 5, timerId: 'event'}, spare: {x: 6}},
              timer: {event: {}},
              transport: {robot: {
                isRobot: true, skills: {maxMech1HealthCap: 300, maxMech1EnergyCap: 10, health: 300},
                components: [
                  {transportComponentRide: {avatarLocationObjectId: 'robotAvatar', spawnPointLocationObjectId: 'parkedRobot', attackItemId: 'gun'}},
                  {transportComponentModule: {}}
                ]
              }},
              experience: {'2': {level: 2, experience: 100}},
              effect: {haste: {skills: {speed: 100}}},
              ability: {roll: {}},
              quest: {first: {}, second: {}, seasonal: {}},
              battlePass: {season: {quests: ['seasonal']}},
              achievement: {miner: {progressParameterId: 'mined', levels: [{parameterValueThreshold: 1}]}},
              letter: {parcel: {bonusId: 'packParcel'}},
              lorebookPage: {preface: {order: 1}},
              recipeSet: {basics: {}},
              workbenchRecipe: {plank: {}},
              confirmation: {sure: {}},
              recommendation: {hunt: {}},
              cutscene: {intro: {}},
              statisticEvent: {tutorial: {eventName: 'Tutorial', payload: {step: 'one'}}}
            }
            """,
        Bonus("mark", AddToParameter("marks")),
        Bonus("blast", Call("dealDamage", "hitContext", "value: 20")),
        Bonus("packParcel", AddItem("stone", 2, "targetInventory")),
        Restriction("rich", Call("gt", "global", $"a: {Call("getMoney", "user", "moneyId: 'coins'")}, b: 100")),
    ];
}

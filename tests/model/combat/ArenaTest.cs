/*
 * Sets up the world in which the combat and creature tests play, and gives them short ways to act
 * in it and to read what happened. The constructor puts the arena's rows before those of the
 * derived class and enters the field, so a test body starts with an avatar in place. Helpers then
 * act through the current game, and tests advance it tick by tick and read health, marks or posted
 * notifications. Because ArenaWith replaces that game, a test calls it before it spawns, equips or
 * builds anything.
 */
namespace Veltrane.Model.Tests;

/// <summary>An open field of 2000-atom cells with the avatar at its middle, on the corner of cell (10, 10), and some things to fight.</summary>
public abstract class ArenaTest : ModelTest
{
    /// <summary>
    /// The numbers are chosen to be counted in tests: a tree of 50 health falls to five chops of
    /// 10, while an axe of durability 3 that tires by 1 a use breaks after three. The jaws are a
    /// circle of radius 900 set 1200 ahead of the biter, so they cover from 300 to 2100 straight in
    /// front of it.
    /// </summary>
    private const string ArenaRows = """
        {
          skill: {chop: {}, pierce: {}},
          toolType: {chop: {buttonType: 'use'}},
          item: {
            axe: {itemCategoryId: 'weapons', slots: ['weapon', 'pocket'], worth: 5, breakText: 'axeBroke', skills: {chop: 10, damage: 8, durability: 3}},
            pistol: {itemCategoryId: 'weapons', slots: ['weapon'], skills: {damage: 10, durability: 100}},
            helmet: {slots: ['head'], skills: {armor: 30, durability: 50}},
            buckler: {slots: ['shield'], skills: {shieldAngle: 90, durability: 1000}}
          },
          tool: {
            axe: {itemId: 'axe', toolTypeId: 'chop', swingDuration: 2, hitDuration: 1, doneDuration: 1, attackDistance: 800, itemFatigueCoefficient: 1},
            pistol: {
              itemId: 'pistol', toolTypeId: 'attack', swingDuration: 1, attackDistance: 8000,
              components: [{toolComponentReload: {maxBullets: 2, reloadDuration: 10}}, {toolComponentNoise: {radius: 6000}}]
            }
          },
          colliderRectangle: {autoWall: {pathfinderColliderId: 'shortWall'}, shortWall: {halfWidth: 600, halfHeight: 50, deltaRadius: 100}},
          colliderCircle: {trunk: {radius: 300, deltaRadius: 300}, jaws: {radius: 900}},
          interactionDamage: {
            chop: {attackSkill: 'chop', itemChooseAlgorithm: 'inventory', toolTypeId: 'chop'},
            strike: {attackSkill: 'damage', itemChooseAlgorithm: 'slot', toolTypeId: 'attack', lockTargetOnHit: true}
          },
          interactionDamageSimple: {
            bite: {
              attackSkill: 'damage', piercingSkillId: 'pierce', trigger: 'Bite', swingDuration: 6, hitDuration: 4, attackDistance: 1000, armorFatigueCoefficient: 1,
              damageType: {colliderDamage: {attackOffsetForward: 1200, attackColliderId: 'jaws'}}
            }
          },
          monsterBehaviour: {hunt: {interactionId: 'bite'}},
          locationObject: {
            tree: {skills: {health: 50}, interactionId: 'chop', colliderId: 'trunk', physics: {IsPusher: true}},
            dummy: {skills: {health: 100, damage: 20, speed: 300}, interactionId: 'strike', colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}},
            wolf: {
              skills: {health: 100, damage: 20, speed: 300}, behaviourId: 'hunt', interactionId: 'strike',
              colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}
            }
          },
          bonus: {
            markOwner: {command: {changeParameter: {context: 'owner', key: 'marks', value: 1, invertValue: false}}}
          }
        }
        """;

    /// <summary>
    /// Later rows merge into earlier ones member by member, so a test may change one skill of the
    /// axe and keep the rest.
    /// </summary>
    protected ArenaTest(params string[] rows)
        : base([ArenaRows, .. rows]) => game.Enter("field");

    /// <summary>
    /// Looked up on each use, since ArenaWith puts a new game, with a new avatar and new walls, in
    /// place of the old one.
    /// </summary>
    protected LocationAvatar Avatar => game.Avatar;
    protected WallMap Walls => game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType)!;

    protected static double Distance(ILocationObject a, ILocationObject b) =>
        Math.Sqrt(a.Position.SqDistance(b.Position));

    /// <summary>How often the bonus "markOwner" has run for an object.</summary>
    protected static long Marks(ILocationObject owner) => owner.Parameters.Get("marks");

    /// <summary>Starts over in the field, with further rows.</summary>
    protected void ArenaWith(string rows)
    {
        // The rows are added to those of the constructor, not to those of an earlier call, so a
        // second call drops what the first one added.
        StartWith(rows);
        game.Enter("field");
    }

    /// <summary>Holds the stick towards a direction about 1000 long.</summary>
    protected void Steer(int x, int y)
    {
        // The vector gives only the direction; the speed is set apart from it, and is 0 only for
        // (0, 0), which stands the avatar still.
        game.Game.CharacterInput.SetVector(new MPoint(x, y));
        game.Game.CharacterInput.SetSpeed(x == 0 && y == 0 ? 0 : 1);
    }

    /// <summary>Builds a wall up the left side of a column of cells.</summary>
    protected void WallLeftOf(int column, int fromRow = 0, int toRow = 19)
    {
        // Both end rows are included. The wall stands at x = column * 2000, and the default rows 0
        // to 19 close the whole height of the field.
        for (var row = fromRow; row <= toRow; row++)
            Walls.AddWall(column, row, MOrientation.Left);
    }

    protected Item? Worn(string slot) => game.User.InventoryWithSlots.ItemInSlot(slot);

    /// <summary>
    /// A refused use leaves Avatar.Interaction null, which tests check straight after the call.
    /// </summary>
    protected void Use(ILocationObject target, bool repeat = false) => game.Do(new InteractionCommand(target, repeat));

    protected void FinishInteraction() => game.TickUntil(() => Avatar.Interaction is null);

    /// <summary>
    /// Deals the damage directly, with no swing, range or tool involved, so no ticks need to pass.
    /// </summary>
    protected void Hit(ILocationObject source, ILocationObject target, int damage, string bodyPart = DamageLib.Body) =>
        game.Do(() => DamageLib.DealDamage(new(source, target), damage, 1, "pierce", bodyPart));

    /// <summary>
    /// The pistol's configuration goes along as the tool, but the damage is the caller's number,
    /// not the pistol's own 10.
    /// </summary>
    protected void Shoot(ILocationObject target, int damage, string bodyPart = DamageLib.Body) =>
        game.Do(new DamageActorCommand(target, bodyPart, damage, Globals.Configs.ToolTable["pistol"]));

    /// <summary>
    /// Keeps the order of posting, so that tests can compare whole sequences such as a bite and its
    /// break.
    /// </summary>
    protected List<string?> Triggers(ILocationObject actor) =>
        [.. game.Posted<NotificationTrigger>(actor).Select(posted => posted.Trigger)];
}

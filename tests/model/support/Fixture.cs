/*
 * Builds the data folder that a test game loads, in memory and from loosely written JSON. Build
 * merges the given rows over BaseRows in order, completes the locations, and then cuts the one
 * combined object into the language file, the location documents and a file for each catalogue
 * entry. Every table is removed as it is written, so whatever is left at the end is a name that no
 * file claims.
 */
namespace Veltrane.Model.Tests;

/// <summary>The least configuration on which a player loads, enters a location, dies and revives, and a way to add to it.</summary>
/// <remarks>
/// Rows are one JSON object of file name to table, in which names need no quotes: <c>{item: {berry: {stackQuantity: 5}}}</c>.
/// Objects are merged into what is there, and anything else replaces it. "key" and "id" are filled in, every text is its
/// own translation, and a location without a generator gets an open field. <c>documents: {name: {...}}</c> changes the
/// field of the location of that name, or makes a further document.
/// </remarks>
public static class Fixture
{
    /// <summary>The width and height of an open field, in atoms.</summary>
    public const int FieldSize = 40_000;

    /// <summary>Where the avatar appears.</summary>
    public static readonly MPoint Start = new(20_000, 20_000);

    /// <summary>
    /// Ids in constants, alias and globalMap point to rows further down, so a row cannot be renamed
    /// alone. The health parameter takes both its default and its maximum from the health skill, so
    /// changing the avatar's 100 moves both. Tests count on several values here, such as the stack
    /// of 20 and the chest's 4 cells and 50 health.
    /// </summary>
    private const string BaseRows = """
        {
          units: {ticksPerSecond: 10, unitsPerMeter: 1000},
          credentials: {contentVersion: 1},
          constants: {
            avatarId: 'avatar', avatarCorpseId: 'corpse', hand: 'fist', monsterHand: 'claw', autoWallId: 'autoWall',
            armorSlots: {head: '', body: ''}, weaponSlot: 'weapon', shieldSlot: 'shield', pocketSlots: ['pocket'], backpackSlot: 'backpack',
            maxInteractionRadius: 10000, exitLocationDistance: 4000, experienceCap: 1000000,
            rebornBonusId: 'reborn', corpseLifeTimerId: 'corpseLife', rollAbilityId: 'roll'
          },
          alias: {
            attackToolType: 'attack', sniperToolType: 'sniper', weaponCategoryId: 'weapons',
            skillHealth: 'health', speedSkillId: 'speed', minSpeedSkillId: 'minSpeed', skillDurability: 'durability',
            armorSkillId: 'armor', shieldRestrictedSkillId: 'shieldRestricted', shieldAngleSkillId: 'shieldAngle',
            skillAutoCollection: 'autoCollection', skillArmorUnbreakable: 'armorUnbreakable',
            skillWeaponUnbreakable: 'weaponUnbreakable', skillSoftDeath: 'softDeath',
            achievementMultiplicatorParameterId: 'goldAchievements', locationReviveParameterId: 'reviveHere',
            undeletableItemParameterId: 'undeletable'
          },
          stealthConstants: {
            noiseParameterId: 'noise', monsterFov: 180, damageMultiplier: 2, stealthEffectId: 'stealth', sniperEffectId: 'sniper',
            autoCollectionEffectId: 'autoCollection', shieldRestrictedEffectId: 'shieldRestricted'
          },
          hordeConstants: {waveCooldown: 100, nestCooldown: 1000000000, spawnBonusId: 'nothing', nestActivationBonusId: 'nothing'},
          botConstants: {nicknames: ['Rook']},
          notificationConstants: {mapMoveNotificationId: 'arrived', energyIsFullNotificationId: 'rested'},
          localNotification: {arrived: {}, rested: {}},
          globalMap: {
            defaultMapSlotId: 'home', homeSlots: ['home'], t2: 1000, runningCoefficient: 4, energyPerMinute: 60000,
            maxEnergyValue: 100, energyRestorationValue: 1, energyRestorationPeriod: 60
          },
          mapSlot: {
            home: {locationId: 'home', isMovementAllowed: true},
            field: {locationId: 'field', x: 60, isMovementAllowed: true}
          },
          locationType: {home: {}, wild: {}},
          location: {
            home: {title: 'Home', locationTypeId: 'home', isPermanent: true, isBuildingEnabled: true},
            field: {title: 'Field', locationTypeId: 'wild'}
          },
          skill: {
            health: {}, speed: {}, minSpeed: {}, durability: {}, armor: {}, shieldRestricted: {}, shieldAngle: {},
            autoCollection: {}, armorUnbreakable: {}, weaponUnbreakable: {}, softDeath: {}, damage: {},
            fuelCap: {}, maxMech1HealthCap: {}, maxMech1EnergyCap: {}, reload: {}
          },
          parameter: {
            health: {default: {skill: 'health'}, maximum: {skill: 'health'}, minimum: {value: 0}},
            noise: {default: {value: 0}}
          },
          effect: {stealth: {}, sniper: {}, autoCollection: {isTemporary: true}, shieldRestricted: {skills: {shieldRestricted: 1}}},
          slot: {
            head: {slotIndex: 0}, body: {slotIndex: 1}, weapon: {slotIndex: 2},
            shield: {slotIndex: 3}, pocket: {slotIndex: 4}, backpack: {slotIndex: 5}
          },
          toolType: {attack: {buttonType: 'attack'}, sniper: {}},
          itemCategory: {weapons: {}},
          item: {fist: {skills: {damage: 5}}, claw: {skills: {damage: 10}}, wood: {stackQuantity: 20}, stone: {stackQuantity: 20}},
          tool: {
            fist: {itemId: 'fist', toolTypeId: 'attack', swingDuration: 2, hitDuration: 1, doneDuration: 1, attackDistance: 1500},
            claw: {itemId: 'claw', toolTypeId: 'attack', swingDuration: 2, hitDuration: 1, doneDuration: 1, attackDistance: 1500}
          },
          wallType: {walk: {}},
          colliderCircle: {figure: {radius: 400, deltaRadius: 400}},
          colliderRectangle: {autoWall: {halfWidth: 1000, halfHeight: 50, deltaRadius: 400}},
          locationObject: {
            avatar: {bagCapacity: 10, skills: {health: 100, speed: 400}, colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}},
            corpse: {bagCapacity: 5, skills: {health: 1}, components: [{customAppearance: {type: 'Impostor'}}]},
            chest: {title: 'Chest', bagCapacity: 4, objectType: 'container', skills: {health: 50}}
          },
          money: {coins: {}},
          experience: {'1': {level: 1, experience: 0}},
          bonus: {
            nothing: {command: {nothing: {context: 'global'}}},
            reborn: {command: {all: {context: 'global', items: [
              {resetParameter: {context: 'user', parameterId: 'health'}},
              {setTimer: {context: 'user', key: 'corpseLife', duration: 36000}}
            ]}}}
          },
          localizationLanguage: {en: {localizationFolder: 'en', allowedPlatforms: ['android'], deviceLocals: ['english']}}
        }
        """;

    /// <summary>
    /// Size and PlayerPosition repeat FieldSize and Start as plain numbers, so a change to either
    /// constant must be made here too.
    /// </summary>
    private const string OpenField = """
        {
          IsBorn: 0, Scene: 'field', Size: {X: 40000, Y: 40000}, PlayerPosition: {X: 20000, Y: 20000}, PlayerRotation: 0,
          LocationObjects: [], Colliders: [],
          WallMapRepository: {WallMaps: {walk: {AtomsPerCell: 2000, Size: {X: 40000, Y: 40000}, Walls: []}}}
        }
        """;

    /// <summary>
    /// Not a table of the catalogue. Build has to take it out itself, before the check for stray
    /// names.
    /// </summary>
    private const string Documents = "documents";

    /// <summary>The data folder of the base rows with the given ones laid over them.</summary>
    public static MemoryConfigStorage Build(IEnumerable<string> rows)
    {
        // Parsed anew on each call, because the merges below change the object in place and would
        // otherwise carry one test's rows into the next.
        var tables = JsonText.ParseObject(BaseRows);
        foreach (var more in rows)
            Merge(tables, JsonText.ParseObject(more));
        // Comes after all merges, so that locations added by the given rows get a field too.
        AddMissingFields(tables);

        var storage = new MemoryConfigStorage();
        // Has to run while the tables are still complete, since each Take below removes one.
        storage[ConfigManager.GetLanguagePath("en")] = OwnTranslations(tables).ToString();
        foreach (var (name, changes) in Take(tables, Documents))
            storage[$"{TamberPlatform.LocationsFolder}{name}.json"] = Merge(JsonText.ParseObject(OpenField), changes)
                .ToString();
        // A file without rows is still written, as an empty object, so the loader finds every file
        // of the catalogue.
        foreach (var file in ConfigCatalogue.Files)
            storage[ConfigManager.GetPath(file.Name)] = WithIds(Take(tables, file.Name), file).ToString();
        // Catches misspelt table names: rows such as {itme: {}} would be merged but never written,
        // and the test would go on without them.
        return tables.First is JProperty stray
            ? throw new ArgumentException($"There is no table '{stray.Name}'")
            : storage;
    }

    /// <summary>
    /// Changes target itself and returns it for chaining. Arrays are replaced because the library
    /// would otherwise append: slots ['a'] laid over ['b', 'c'] must give ['a']. A null in the
    /// changes overwrites the old value instead of being skipped.
    /// </summary>
    private static JObject Merge(JObject target, JToken? changes)
    {
        target.Merge(
            changes,
            new JsonMergeSettings
            {
                MergeArrayHandling = MergeArrayHandling.Replace,
                MergeNullValueHandling = MergeNullValueHandling.Merge,
            }
        );
        return target;
    }

    /// <summary>
    /// Hands over a table and removes it, so a second call for the same name gives an empty object,
    /// as does a name that was never there.
    /// </summary>
    private static JObject Take(JObject tables, string name)
    {
        var table = tables[name] as JObject ?? [];
        tables.Remove(name);
        return table;
    }

    /// <summary>
    /// For a location such as camp, writes generatorId 'camp', a generator row of that name and an
    /// empty document. Merging the empty document keeps changes already given for it, such as the
    /// routes of field. The merge touches only locationGenerator and documents, so the location
    /// table can be enumerated meanwhile.
    /// </summary>
    private static void AddMissingFields(JObject tables)
    {
        foreach (var location in tables["location"]!.Cast<JProperty>().Where(row => row.Value["generatorId"] is null))
        {
            var id = location.Name;
            location.Value["generatorId"] = id;
            Merge(
                tables,
                JsonText.Parse(
                    $$"""{locationGenerator: {'{{id}}': {defaultJson: '{{id}}'} }, documents: {'{{id}}': {} } }"""
                )
            );
        }
    }

    /// <summary>
    /// Fills in the name of each row, under "id" for types derived from BehaviourConfig and "key"
    /// for the others. A value that a row already has is kept. Files that are not tables are
    /// returned untouched, since their properties are settings and not rows.
    /// </summary>
    private static JObject WithIds(JObject table, ConfigFile file)
    {
        if (!file.IsTable)
            return table;
        var member = file.RecordType.IsAssignableTo(typeof(BehaviourConfig)) ? "id" : "key";
        foreach (var row in table.Properties())
            row.Value[member] ??= row.Name;
        return table;
    }

    /// <summary>
    /// Collects every text value, ids included but not property names, and maps it to itself, so
    /// 'Home' translates to 'Home'. Distinct is needed because a JObject refuses two properties of
    /// the same name.
    /// </summary>
    private static JObject OwnTranslations(JObject tables) =>
        new(
            tables
                .Descendants()
                .Where(node => node.Type == JTokenType.String)
                .Select(node => node.ToString())
                .Distinct()
                .Select(text => new JProperty(text, text))
        );
}

/*
 * Pins how a blow or shot becomes lost health and how it wears equipment. The tests build a small
 * arena from configuration text laid over the base rows, equip the avatar and spawn a dummy. They
 * then act through Hit, Shoot or Use, or call DamageLib and WearLib directly, and read back
 * health, fatigue, animation triggers and events. Fatigue carries over from one blow to the next
 * within a test, so the order of blows matters to the expected numbers.
 */
namespace Veltrane.Model.Tests;

public sealed class DamageTests()
    : ArenaTest(
        """
        {
          clientConstants: {shieldBlockAnimationTrigger: 'Block'},
          locationObject: {dummy: {components: [{locationObjectZones: {zones: {Head: {damageCoefficient: 2000000, hitBonusId: 'markOwner'}}}}]}}
        }
        """
    )
{
    [Fact]
    public void Armour_lowers_damage_wears_by_the_whole_blow_and_breaks()
    {
        // The helmet halves a blow but wears by all of it. Health goes 100 to 85 while fatigue
        // reaches 30, then 85 to 75 as fatigue reaches 50 and the helmet breaks. The last blow
        // meets no armour and costs the full 20, which leaves 55.
        game.Equip("helmet");
        var dummy = game.Spawn("dummy");

        Hit(dummy, Avatar, 30);
        Assert.Equal((85, 30), (Avatar.Health, Worn("head")!.Fatigue));
        Hit(dummy, Avatar, 20);
        Assert.Null(Worn("head"));
        Hit(dummy, Avatar, 20);
        Assert.Equal(55, Avatar.Health);
    }

    [Fact]
    public void A_fraction_of_absorbed_damage_is_the_chance_of_one_point_more()
    {
        // With armour 10 a blow of 25 has between 4 and 5 points absorbed. The whole 4 always come
        // off and the fraction is rolled for, so the result is 21 or, less often, 20.
        ArenaWith("{locationObject: {dummy: {skills: {armor: 10}}}}");
        var dummy = game.Spawn("dummy");

        var results = Enumerable
            .Range(0, 1000)
            .Select(_ => Calculate(25, dummy))
            .CountBy(damage => damage)
            .ToDictionary();

        Assert.Equal([20, 21], results.Keys.Order());
        // The roll is random, so the count of 20s is only held to a band of 12 to 20 percent of
        // the thousand tries.
        Assert.InRange(results[20], 120, 200);
    }

    [Theory]
    [
        InlineData(1000, false, 0, true),
        InlineData(-1000, false, 0, false),
        InlineData(1000, true, 0, false),
        InlineData(1000, false, 1, false)
    ]
    public void A_shield_blocks_only_from_the_front_while_idle_and_unpierced(
        int ahead,
        bool isBusy,
        int piercing,
        bool blocks
    )
    {
        // The spaces between the closing braces keep them from being read as part of the
        // interpolation.
        ArenaWith($$"""{locationObject: {dummy: {skills: {pierce: {{piercing}} } } } }""");
        game.Equip("buckler");
        var dummy = game.Spawn("dummy", dx: 0, dy: ahead);
        // Using the dummy gives the avatar an interaction, which is what stops the shield from
        // blocking here.
        if (isBusy)
            Use(dummy);

        Hit(dummy, Avatar, 10);

        // The shield wears by the full 10 in each case, even when it lets the blow through. Only
        // health and the Block trigger tell a block from a miss.
        Assert.Equal(
            (blocks ? 100 : 90, blocks, 10),
            (Avatar.Health, Triggers(Avatar).Contains("Block"), Worn("shield")!.Fatigue)
        );
    }

    [Theory]
    [
        InlineData(10, "Body", false, 10),
        InlineData(10, "Head", false, 20),
        InlineData(10, "Body", true, 20),
        InlineData(10, "Head", true, 40)
    ]
    [InlineData(1074, "Head", false, 2148), InlineData(int.MaxValue, "Head", true, int.MaxValue)]
    public void Head_and_stealth_shots_hurt_more_and_never_wrap(int raw, string bodyPart, bool stealth, int damage) =>
        Assert.Equal(damage, Calculate(raw, game.Spawn("dummy"), bodyPart, stealth));

    [Fact]
    public void A_huge_blow_on_armour_does_not_wrap()
    {
        game.Equip("helmet");

        // The helmet absorbs exactly half, so no fraction is left to roll for and the result is
        // the same on each run.
        Assert.Equal(500_000, Calculate(1_000_000, Avatar));
    }

    [Fact]
    public void A_reported_shot_hurts_runs_its_zone_wears_the_gun_and_kills()
    {
        game.Equip("pistol");
        var dummy = game.Spawn("dummy");

        // The reported 60 is taken off as it stands: a head shot leaves 40 and is not doubled
        // again. The head zone still counts, because its hit bonus marks the shooter.
        Shoot(dummy, 60, DamageLib.Head);
        Assert.Equal((40, 1, 1), (dummy.Health, Marks(Avatar), Worn("weapon")!.Fatigue));
        Shoot(dummy, 60);

        Assert.True(dummy.IsSuspended);
        // Two shots leave a single TakeHit trigger on the dummy.
        Assert.Equal(["TakeHit"], Triggers(dummy));
        Assert.Single(game.Events, tracked => tracked.Name == "kill");
    }

    [Fact]
    public void A_shot_that_breaks_a_tool_in_the_bag_leaves_the_equipment_alone()
    {
        game.Equip("helmet");
        game.Give("axe");
        // The axe starts out worn, so that the two shots below are enough to finish it.
        game.User.InventoryBag.ItemAtIndex(0)!.Fatigue = 2;
        // The tree is far off, so the avatar is still busy with it, axe in use, when the shots are
        // reported. The wear then falls on an item in the bag, and removing it must not touch the
        // helmet worn in a slot.
        Use(game.Spawn("tree", dx: 5000));
        var dummy = game.Spawn("dummy");

        Shoot(dummy, 1);
        Shoot(dummy, 1);

        Assert.Equal((0, 1), (game.Count("axe"), game.Count("helmet")));
    }

    [Fact]
    public void A_broken_weapon_gives_way_to_its_most_worn_copy_then_a_pocket_then_any_weapon()
    {
        ArenaWith(
            "{item: {axe: {skills: {durability: 10}}, knife: {slots: ['weapon', 'pocket'], skills: {durability: 10}}}}"
        );
        game.Equip("axe");
        game.Equip("knife");
        game.Give("pistol");
        game.Give("axe", 2);
        // The bag holds the pistol first and then the two axes, so index 2 is the second axe. Its
        // fatigue of 7 sets it apart from the fresh one.
        game.User.InventoryBag.ItemAtIndex(2)!.Fatigue = 7;

        List<(string, int)> taken = [];
        for (var i = 0; i < 4; i++)
        {
            // Wear of 10 equals the durability of axe and knife, so each pass breaks the weapon in
            // hand and calls up the next one.
            game.Do(() => WearLib.UpdateWeaponFatigue(Avatar, Avatar.InventoryWithSlots, Avatar.WeaponOrHandItem, 10));
            taken.Add((Avatar.WeaponOrHandItem.ItemId, Avatar.WeaponOrHandItem.Fatigue));
        }

        Assert.Equal([("axe", 7), ("axe", 0), ("knife", 0), ("pistol", 0)], taken);
    }

    [Fact]
    public void Wear_on_a_weapon_that_has_broken_already_leaves_its_successor_in_the_slot()
    {
        ArenaWith("{item: {axe: {skills: {durability: 10}}}}");
        game.Equip("axe");
        game.Give("axe");
        var broken = Avatar.WeaponOrHandItem;

        game.Do(() => WearLib.UpdateWeaponFatigue(Avatar, Avatar.InventoryWithSlots, broken, 10));
        var successor = Avatar.WeaponOrHandItem;
        // The same broken item is worn a second time although the slot now holds another. Wear has
        // to go by the item passed in, or the successor would break as well.
        game.Do(() => WearLib.UpdateWeaponFatigue(Avatar, Avatar.InventoryWithSlots, broken, 10));

        Assert.NotSame(broken, successor);
        Assert.Same(successor, Avatar.WeaponOrHandItem);
    }

    [Fact]
    public void The_unbreakable_skills_spare_armour_wholly_and_a_weapon_below_a_share()
    {
        ArenaWith("{locationObject: {avatar: {skills: {armorUnbreakable: 1, weaponUnbreakable: 100}}}}");
        game.Equip("helmet");
        game.Equip("pistol");
        var dummy = game.Spawn("dummy");

        Hit(dummy, Avatar, 10);
        for (var shot = 0; shot < 5; shot++)
            Shoot(dummy, 1);

        // Five shots would wear the gun by 5. It stops at 2, because from there on the skill
        // spares it, while the helmet takes no wear at all from the blow of 10.
        Assert.Equal((0, 2), (Worn("head")!.Fatigue, Worn("weapon")!.Fatigue));
    }

    [Fact]
    public void A_clip_empties_and_reloads()
    {
        game.Equip("pistol");
        var pistol = Avatar.WeaponOrHandItem;
        Assert.False(pistol.IsFirstReloadCompleted(Avatar));
        pistol.Reload(Avatar);

        Use(game.Spawn("dummy", dx: 0, dy: 5000), repeat: true);
        game.TickUntil(() => !pistol.HasWeaponBulletsInClip(Avatar));
        // The repeated attack goes on until the clip is empty, after two attacks.
        Assert.Equal(2, game.Posted<NotificationAttackMade>().Count);

        // The explicit maximum limits the refill to one bullet, though the clip gave two before.
        pistol.Reload(Avatar, maxBullets: 1);
        Assert.Equal(1, pistol.GetWeaponBulletsCount());
    }

    /// <summary>
    /// Two arguments are passed as null and both out results are dropped, so the outcome rests on
    /// the raw damage, the target, the body part, the stealth flag and the armour roll.
    /// </summary>
    private static int Calculate(
        int raw,
        ILocationObject target,
        string bodyPart = DamageLib.Body,
        bool stealth = false
    ) => DamageLib.CalculateDamage(raw, null, null, target, bodyPart, stealth, out _, out _);
}

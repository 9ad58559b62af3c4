/*
 * Looks tools up by item and tool type, then reads reach, clip size and reload duration with and
 * without skills behind them. The rows give one item several tools, so that lookup order and each
 * kind of fallback can be seen side by side. The skills named in these rows start at zero, which
 * is the case where a reach and the reload numbers behave differently.
 */
namespace Veltrane.Model.Tests;

/// <summary>How an item's tool is found, and which of its numbers a skill of the holder replaces.</summary>
public sealed class ToolTests()
    : ModelTest(
        """
        {
          skill: {reach: {}, clip: {}, slowReload: {}},
          effect: {longArms: {skills: {reach: 3000}}},
          toolType: {chop: {}},
          item: {gun: {}},
          tool: {
            oldGun: {itemId: 'gun', toolTypeId: 'attack', attackDistance: 100},
            gunButt: {itemId: 'gun', toolTypeId: 'chop', attackDistance: 50},
            gun: {
              itemId: 'gun', toolTypeId: 'attack', attackDistance: 200, attackDistanceSkillId: 'reach',
              components: [{toolComponentReload: {maxBullets: 5, maxBulletsSkillId: 'clip', reloadDuration: 20}}]
            },
            stick: {itemId: 'gun', toolTypeId: 'poke', components: [{toolComponentReload: {maxBullets: 5, reloadDuration: 20, reloadDurationSkillId: 'slowReload'}}]}
          }
        }
        """
    )
{
    [Fact]
    public void The_later_row_of_an_item_and_tool_type_is_its_tool()
    {
        var tools = ToolConfigExtensions.GetToolConfig("gun");

        Assert.Equal(["attack", "chop", "poke"], tools?.Keys.Order());
        // Both oldGun and gun are attack tools of the same item; the later row wins with 200 over
        // 100. The chop row has another tool type and stays beside them.
        Assert.Equal((200, 50), (tools?["attack"].AttackDistance, tools?["chop"].AttackDistance));
        Assert.Null(ToolConfigExtensions.GetToolConfig("wood"));
    }

    [Fact]
    public void A_named_skill_replaces_a_fixed_number_even_at_zero_but_a_reach_only_above_zero()
    {
        game.Enter("field");
        var gun = Globals.Configs.ToolTable["gun"];
        var stick = Globals.Configs.ToolTable["stick"];
        ToolComponentReloadConfig? Reload(ToolConfig tool) => tool.Components.First<ToolComponentReloadConfig>();

        // The reach skill is zero here, so the fixed distance of 200 stands.
        Assert.Equal(200, gun.GetAttackDistance(game.Avatar));
        // The clip skill is zero and still replaces the 5 bullets. The reload duration names no
        // skill, so the fixed 20 is used and comes out as 2.
        Assert.Equal((0, 2f), (Reload(gun).GetClipSize(game.Avatar), Reload(gun).GetReloadDuration(game.Avatar)));
        // The stick has it the other way round: its 5 bullets are fixed, and its reload duration
        // is replaced by a skill at zero.
        Assert.Equal((5, 0f), (Reload(stick).GetClipSize(game.Avatar), Reload(stick).GetReloadDuration(game.Avatar)));
        // The oldGun row has no reload component, and both reads must then give zero and not fail.
        var bare = Reload(Globals.Configs.ToolTable["oldGun"]);
        Assert.Equal((0, 0f), (bare.GetClipSize(game.Avatar), bare.GetReloadDuration(game.Avatar)));

        game.Run("{addEffect: {context: 'user', effectId: 'longArms'}}");

        // Once the effect lifts reach above zero, the skill takes the place of the fixed 200 and
        // is not added to it.
        Assert.Equal(3000, gun.GetAttackDistance(game.Avatar));
    }
}

/*
 * Lists the selected weapon's stats in pooled rows and renders its model to a texture that the
 * caller displays. The two halves are filled by separate calls, and Release concerns the model
 * only.
 */
namespace Veltrane.Client.UI;

/// <summary>The selected weapon's model and its stats.</summary>
public sealed class UIWindowWeaponUpgradeResourceFollowerAndSkills : Component
{
    [Setting]
    internal ResourceObjectCameraFollower _follower = null!;

    [Setting]
    internal Transform _skillsRoot = null!;

    [Setting]
    internal UIWindowWeaponUpgradeSkill _skillTemplate = null!;

    private ComponentObjectPool<UIWindowWeaponUpgradeSkill> Stats => field ??= Rows.Pool(_skillTemplate, _skillsRoot);

    public void SetSkills(ItemUpgradeConfig weapon, ItemUpgradeRecipeConfig? next, bool isMaxLevel)
    {
        Stats.ReleaseAll();
        foreach (var (skill, value) in ItemStats.Of(weapon.ItemIdRef.Required()))
        {
            var gain = 0;
            // The last recipe is still passed in at the maximum, so isMaxLevel has to rule out a
            // gain. The lookup is then skipped and gain keeps the 0 set above.
            var isRaised = !isMaxLevel && next is not null && next.Skills.TryGetValue(skill.Key, out gain);
            Stats
                .Get()
                .SetContent(
                    skill.Key.Required(),
                    value,
                    isRaised,
                    UISkillUtils.ConvertSkillValueForUI(skill.Key.Required(), gain)
                );
        }
    }

    public RenderTexture? SetResourceFollower(string? resourceId)
    {
        // Drops the previous model before the next is set.
        Release();
        _follower.SetContent(resourceId);
        return _follower.GetRenderTexture();
    }

    public void Release() => _follower.Release();
}

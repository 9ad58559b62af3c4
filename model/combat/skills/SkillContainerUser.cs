namespace Veltrane.Model.Combat;

/// <summary>The player's skills, whose weapon counts on the world map too, where there is no avatar to hold it.</summary>
public sealed class SkillContainerUser(IReadOnlyDictionary<string, int>? baseSkills, User user)
    : SkillContainer(baseSkills, user, user, user, user, user, user)
{
    protected override long? GetWeaponSkill(string name, Calculator combine)
    {
        if (user.LocationObject is not null)
            return base.GetWeaponSkill(name, combine);
        var constants = Globals.Configs.Constants;
        var weapon = constants.WeaponSlotRef is { } slot ? user.InventoryWithSlots.ItemAtIndex(slot.SlotIndex) : null;
        return (weapon?.ItemIdRef ?? constants.HandRef)?.GetSkillForUser(name, combine);
    }
}

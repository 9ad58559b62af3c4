namespace Veltrane.Model.Items;

/// <summary>What the inventory rules keep asking of a kind of item.</summary>
internal static class ItemKindExtensions
{
    extension(ItemConfig kind)
    {
        /// <summary>The most units in one stack; never below 1.</summary>
        public int StackSize => Math.Max(1, kind.StackQuantity);

        /// <summary>The wear at which a unit breaks, the player's upgrades included; 0 when it never does.</summary>
        public int Durability => kind.GetSkillForUser(Globals.Configs.Alias.SkillDurability, null) ?? 0;
    }
}

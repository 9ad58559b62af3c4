namespace Veltrane.Client.UI;

/// <summary>Marks the quest description at the side of the HUD, which is opened and hidden with the one at the top.</summary>
public interface ISideQuestPanel;

/// <summary>The tooltips and hints, of each of which there is one for good: it is filled anew and hidden, never destroyed.</summary>
internal sealed class FixedPanels(Func<string, AbstractUserInterfaceElement?> create)
{
    private readonly Slot[] _slots =
    [
        new(typeof(InfoItemSetup)),
        new(typeof(QuestDescriptionSetup)),
        new(typeof(HintPanelSetup), fadesByItself: true),
        new(typeof(UISetupPanelQuestHint), fadesByItself: true),
        new(typeof(UISetupPanelQuestHintMini), fadesByItself: true),
        new(typeof(UISetupPanelHintLevelUp), fadesByItself: true),
        new(typeof(SkillInfoSetup)),
        new(typeof(AnyTextInfoSetup)),
        new(typeof(TripleOfferPanelSetup)),
    ];

    private AbstractUserInterfaceElement? SideQuestPanel =>
        field = field.OrNull() ?? Stage.Find<ISideQuestPanel>(includeInactive: true) as AbstractUserInterfaceElement;

    /// <summary>False when the setup is not that of a fixed panel.</summary>
    public bool TryOpen(AbstractWindowSetup setup, out AbstractUserInterfaceElement? panel)
    {
        var slot = Array.Find(_slots, slot => slot.Setup.IsInstanceOfType(setup));
        panel = slot is null ? null : slot.Panel = slot.Panel.OrNull() ?? create(AbstractSetup.KeyFromType(slot.Setup));
        Refill(panel, setup);
        if (setup is QuestDescriptionSetup)
            Refill(SideQuestPanel, setup);
        return slot is not null;
    }

    /// <summary>False when the element is no fixed panel, or one that hides itself.</summary>
    public bool TryHide(AbstractUserInterfaceElement element)
    {
        if (Array.Find(_slots, slot => slot.Panel == element) is not { FadesByItself: false } slot)
            return false;

        element.SetVisibility(false);
        if (slot.Setup == typeof(QuestDescriptionSetup))
            SideQuestPanel?.SetVisibility(false);
        return true;
    }

    /// <summary>Hides the two that go when all windows or all panels do: the item's tooltip and the top quest description.</summary>
    public void HideDescriptions()
    {
        foreach (var slot in _slots)
        {
            if (slot.Setup == typeof(InfoItemSetup) || slot.Setup == typeof(QuestDescriptionSetup))
                slot.Panel.OrNull()?.SetVisibility(false);
        }
    }

    /// <summary>Hides at once the hints that would otherwise fade in their own time.</summary>
    public void HideNotices()
    {
        foreach (var slot in _slots)
        {
            // Its fade may still run on the hidden panel: it ends hidden, and the next showing cancels it.
            if (slot.FadesByItself)
                slot.Panel.OrNull()?.SetVisibility(false);
        }
    }

    private static void Refill(AbstractUserInterfaceElement? panel, AbstractWindowSetup setup)
    {
        panel?.Final();
        panel?.InitWith(setup);
    }

    private sealed class Slot(Type setup, bool fadesByItself = false)
    {
        public Type Setup => setup;
        public bool FadesByItself => fadesByItself;
        public AbstractUserInterfaceElement? Panel { get; set; }
    }
}

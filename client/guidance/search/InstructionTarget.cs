/*
 * Reduces an item or an instruction to the icon, texts and rarity that describe it. Both
 * constructors fill the same properties, items by way of Describe, and nothing changes them
 * afterwards. InstructionElement carries one piece of advice, whose action may be absent.
 */
namespace Veltrane.Client.Guidance;

/// <summary>The thing that the player is looking for.</summary>
public sealed class InstructionTarget
{
    public InstructionTarget(ItemConfig item) => Describe(item);

    /// <summary>
    /// A null instruction, or one about neither an item nor a location object, leaves the texts
    /// empty and the icon null. A location object sets no rarity.
    /// </summary>
    public InstructionTarget(InstructionConfig? instruction)
    {
        if (instruction?.Description is InstructionDescriptionItemConfig { ItemIdRef: { } item })
            Describe(item);
        else if (
            instruction?.Description is InstructionDescriptionLocationObjectConfig { LocationObjectIdRef: { } thing }
        )
            (IconId, Title, Description) = (
                thing.Components.First<GuiIconConfig>()?.IconId,
                thing.Title,
                thing.Description
            );
    }

    public string? IconId { get; private set; }
    public string Title { get; private set; } = "";
    public string Description { get; private set; } = "";
    public RarityConfig? RarityIdRef { get; private set; }

    private void Describe(ItemConfig item) =>
        (IconId, Title, Description, RarityIdRef) = (item.IconId, item.Title, item.Description, item.RarityIdRef);
}

/// <summary>One line of advice on finding it.</summary>
public sealed record InstructionElement(
    string ActionDescription,
    string Description,
    string? IconId,
    Action? SearchAction
);

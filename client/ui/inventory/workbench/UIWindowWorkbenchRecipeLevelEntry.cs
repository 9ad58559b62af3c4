/*
 * Holds the caption and the row of recipe elements for one group of the list. The elements are
 * made elsewhere and only placed here.
 */
namespace Veltrane.Client.UI;

/// <summary>A group of a workbench's recipes, under a green line or a red caption.</summary>
public sealed class UIWindowWorkbenchRecipeLevelEntry : Component
{
    public static readonly Color Green = Color.Rgb(0x759232);
    public static readonly Color Red = Color.Rgb(0x973C3C);

    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Transform _itemsRoot = null!;

    [Setting]
    internal SimpleGradient[] _gradients = [];

    /// <summary>
    /// An empty caption hides the label but still colours the gradients, which run from transparent
    /// to the full colour.
    /// </summary>
    public void SetCaption(string caption, bool isRed)
    {
        (_caption.Text, _caption.SceneObject.Active) = (caption, caption != "");
        var color = isRed ? Red : Green;
        foreach (var gradient in _gradients)
            gradient.SetColors(color.WithAlpha(0), color);
    }

    public void AddItem(UIWindowWorkbenchRecipeElement element)
    {
        element.Transform.SetParent(_itemsRoot, keepWorldPose: false);
        // Puts the element last, so the group shows its elements in the order of the AddItem
        // calls.
        element.Transform.MakeLastSibling();
    }
}

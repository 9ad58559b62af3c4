namespace Veltrane.Client.Guidance;

/// <summary>Says how the pointer frames the element that carries it.</summary>
public sealed class HintPointerSetup : Component
{
    /// <summary>Under which id a hint's texts hold the label for this element.</summary>
    [Setting]
    public string? UIElementId { get; set; }

    /// <summary>The side on which the arrow stands.</summary>
    [Setting]
    public TutorArrowDirection Direction { get; set; }

    [Setting]
    public TutorRect.TutorRectType RectType { get; set; }

    /// <summary>
    /// Whether the words beside the element keep within the width of the list that holds it, as those under a bag's cell
    /// stay inside the bag.
    /// </summary>
    [Setting]
    public bool KeepsWordsInList { get; set; }

    /// <summary>Whether the pointer may be lifted above the element's neighbours.</summary>
    [Setting]
    public bool AllowDetach { get; set; } = true;
}

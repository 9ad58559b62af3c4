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

    /// <summary>Whether the pointer may be lifted above the element's neighbours.</summary>
    [Setting]
    public bool AllowDetach { get; set; } = true;
}

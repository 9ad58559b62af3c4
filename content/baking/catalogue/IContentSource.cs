namespace Veltrane.Content.Baking;

/// <summary>A part of the game's content. The baker finds every class with this interface; there is no list to join.</summary>
public interface IContentSource
{
    /// <summary>Only says what there is: the things themselves are built later, in parallel.</summary>
    void AddTo(Catalogue catalogue);
}

namespace Veltrane.Client.UI;

/// <summary>The objects that make up one page of a <see cref="ContentsSwitcher"/>.</summary>
public sealed record ContentsSwitcherEntry(int Index, SceneObject[] Contents);

/// <summary>Shows one of several groups of objects.</summary>
public sealed class ContentsSwitcher : Component
{
    [Setting]
    internal List<ContentsSwitcherEntry> _entries = [];

    public void SetContent(int index)
    {
        foreach (var entry in _entries)
            entry.Contents.SetActive(entry.Index == index);
    }
}

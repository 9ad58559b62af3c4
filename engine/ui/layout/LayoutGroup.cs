namespace Veltrane.Engine.UI;

/// <summary>Places the active children of its rectangle, in sibling order.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutSource
{
    private readonly List<RectTransform> _members = [];

    [Setting]
    public Padding Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where the children stand when they leave room.</summary>
    [Setting]
    public Alignment Alignment
    {
        get;
        set => Relayout(ref field, value);
    }

    public abstract LayoutSize Measure(Axis axis);

    /// <summary>The children that take part, in a list that the next call refills.</summary>
    protected List<RectTransform> CollectMembers()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
            if (
                child is RectTransform rect
                && child.SceneObject.Active
                && rect.Running<LayoutElement>() is not { IsIgnored: true }
            )
                _members.Add(rect);
        return _members;
    }

    /// <summary>The length inside the padding.</summary>
    protected float Room(Axis axis) => RectTransform.Rect.Size[(int)axis] - Padding.Along(axis);

    /// <summary>Where content of a given length starts, from the left or the top.</summary>
    protected float Start(Axis axis, float length) => Padding.Lead(axis) + (Room(axis) - length) * Alignment.Lead(axis);
}

namespace Veltrane.Engine.UI;

/// <summary>Keeps the list of layouts that are out of date, and arranges them once a frame.</summary>
public static class LayoutEngine
{
    // A resize handler may change a text, which asks for another round; two handlers could do so for ever.
    private const int MostRounds = 8;

    private static List<RectTransform> _stale = [];
    private static List<RectTransform> _round = [];
    private static RectTransform? _arranging;

    /// <summary>How many layouts have been arranged so far; it stands still while the interface does.</summary>
    public static long Rebuilds { get; private set; }

    /// <summary>What a rectangle asks for: its content's size or else its own, as its layout element amends it.</summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis)
    {
        var own = rect.NaturalSize[(int)axis];
        var size = rect.Running<ILayoutSource>()?.Measure(axis) ?? new(own, own);
        return rect.Running<LayoutElement>()?.Override(size, axis) ?? size;
    }

    /// <summary>Arranges a rectangle and all below it at once, for code that must read the result.</summary>
    public static void Rebuild(RectTransform root)
    {
        var outer = _arranging;
        _arranging = root;
        Rebuilds++;
        try
        {
            Arrange(root, Axis.Horizontal);
            Arrange(root, Axis.Vertical);
        }
        finally
        {
            _arranging = outer;
        }
    }

    /// <summary>Notes that what a rectangle asks for has changed, which concerns every group above it.</summary>
    internal static void Invalidate(RectTransform rect)
    {
        while (rect.Parent is RectTransform parent && parent.Running<LayoutGroup>() is not null)
            rect = parent;
        if (rect.IsLayoutStale || !rect.SceneObject.ActiveInHierarchy || rect.Running<LayoutController>() is null)
            return;
        rect.IsLayoutStale = true;
        _stale.Add(rect);
    }

    internal static void OnResized(RectTransform rect)
    {
        // The pass that resizes a rectangle goes on to arrange what is in it.
        if (_arranging is null || !rect.IsWithin(_arranging))
            Invalidate(rect);
    }

    public static void Flush()
    {
        if (_round.Count > 0)
            return;
        for (var round = 0; round < MostRounds && _stale.Count > 0; round++)
        {
            (_round, _stale) = (_stale, _round);
            foreach (var rect in _round)
            {
                rect.IsLayoutStale = false;
                if (rect.IsAlive() && rect.SceneObject.ActiveInHierarchy)
                    EngineLog.Guard(Rebuild, rect);
            }

            _round.Clear();
        }
    }

    internal static void Reset()
    {
        _stale.Clear();
        _round.Clear();
    }

    private static void Arrange(RectTransform rect, Axis axis)
    {
        rect.Running<SizeFitter>()?.Arrange(axis);
        rect.Running<LayoutGroup>()?.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.Children[i] is RectTransform child && child.SceneObject.Active)
                Arrange(child, axis);
    }
}

using System.Runtime.InteropServices;

namespace Veltrane.Engine.UI;

/// <summary>All enabled canvases: brings them up to date, and holds what they draw.</summary>
public static class Canvases
{
    private static readonly List<Canvas> All = [];
    private static readonly List<CanvasLayer> Sorted = [];

    static Canvases()
    {
        FrameLoop.Add(FramePhase.Input, Pointers.Process);
        FrameLoop.Add(FramePhase.Layout, Refresh);
        FrameLoop.OnReset(Reset);
    }

    /// <summary>What there is to draw, back to front: the world's canvases, then the overlays.</summary>
    public static ReadOnlySpan<CanvasLayer> Layers => CollectionsMarshal.AsSpan(Sorted);

    /// <summary>Whether the canvases in the world are drawn and pressed at all. The stage starts with them shown.</summary>
    public static bool IsWorldShown { get; set; } = true;

    /// <summary>Whether an overlay hides the whole screen, so that the world behind it need not be drawn.</summary>
    public static bool IsScreenCovered
    {
        get
        {
            foreach (var layer in Sorted)
            {
                if (layer.CoversScreen)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Settles every layout and rebuilds what changed. The frame does so after its late step.</summary>
    public static void Refresh()
    {
        for (var i = 0; i < All.Count; i++)
            All[i].FitScreen();
        LayoutEngine.Flush();

        Sorted.Clear();
        for (var i = 0; i < All.Count; i++)
            if (All[i].Root == All[i] && (IsWorldShown || All[i].Mode != CanvasMode.World))
                All[i].CollectLayers(Sorted);

        LeaveOutWhatIsCut();

        // An insertion sort, because it is stable: of two equal orders, the canvas enabled later is on top.
        for (var i = 1; i < Sorted.Count; i++)
        for (var j = i; j > 0 && Sorted[j].IsBehind(Sorted[j - 1]); j--)
            (Sorted[j], Sorted[j - 1]) = (Sorted[j - 1], Sorted[j]);
    }

    /// <summary>
    /// Leaves out of what there is to draw each world canvas drawn only whole that the screen's edge, or a part of an
    /// overlay that can be pressed, would cut.
    /// </summary>
    private static void LeaveOutWhatIsCut()
    {
        var anyWeighed = false;
        for (var i = 0; i < All.Count && !anyWeighed; i++)
            anyWeighed = All[i] is { DrawnOnlyWhole: true, Mode: CanvasMode.World, IsActiveAndEnabled: true };
        if (!anyWeighed)
            return;
        Pressed.Clear();
        var mostArea = Display.Width * Display.Height / 4f;
        foreach (var layer in Sorted)
        {
            if (layer.Root.IsActiveAndEnabled)
                layer.AddPressed(Pressed, mostArea);
        }
        var anyCut = false;
        for (var i = 0; i < All.Count; i++)
            anyCut |= All[i].Root == All[i] && All[i].SettleCut(Pressed);
        if (!anyCut)
            return;
        // What was cut and may slide keeps clear of the parts that are pressed and of what is drawn whole already, and
        // of what slid before it.
        InTheWay.Clear();
        InTheWay.AddRange(Pressed);
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Taken is { } taken)
                InTheWay.Add(taken);
        }
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Root == All[i])
                All[i].TrySlide(InTheWay);
        }
        Sorted.RemoveAll(static layer => layer.Root.IsCut);
    }

    /// <summary>The screen pixels of the overlays' parts that can be pressed, at the last layout.</summary>
    private static readonly List<Rect> Pressed = [];

    /// <summary>What a canvas that slides must keep clear of: the parts pressed and the canvases drawn whole.</summary>
    private static readonly List<Rect> InTheWay = [];

    internal static void Add(Canvas canvas) => All.Add(canvas);

    internal static void Remove(Canvas canvas) => All.Remove(canvas);

    private static void Reset()
    {
        All.Clear();
        Sorted.Clear();
        IsWorldShown = true;
        LayoutEngine.Reset();
        Pointers.Reset();
    }
}

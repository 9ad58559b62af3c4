/*
 * Rebuild walks a root canvas's transforms depth first and fills CanvasLayer objects with
 * triangles and pointer targets in the root's space. Visit lets enabled components change the
 * Inherited state, adds the object's own graphic, then hands each active child a copy, so changes
 * reach descendants but not siblings. A nested canvas that overrides sorting opens a further
 * layer; layers stand in the order they were opened, not by Order.
 */
using System.Runtime.InteropServices;

namespace Veltrane.Engine.UI;

/// <summary>Walks the tree of a root canvas, and turns its graphics into layers of batches and pointer targets.</summary>
internal sealed class CanvasBatcher
{
    private readonly List<CanvasLayer> _layers = [];
    private int _used;

    public ReadOnlySpan<CanvasLayer> Layers => CollectionsMarshal.AsSpan(_layers)[.._used];

    public void Rebuild(Canvas root)
    {
        _used = 0;
        Visit(root.Transform, new Inherited(NextLayer(root, root.SortingOrder)));
    }

    private CanvasLayer NextLayer(Canvas root, int order)
    {
        if (_used == _layers.Count)
            _layers.Add(new(root));
        // Restart keeps the layer's Root, so a batcher has to be rebuilt with the same root each
        // time.
        _layers[_used].Restart(order);
        return _layers[_used++];
    }

    private void Visit(Transform transform, Inherited state)
    {
        if (transform is RectTransform rect)
        {
            // Returning here skips the children too, so a disabled canvas hides its whole subtree.
            if (rect.OwnCanvas is { Enabled: false })
                return;
            foreach (var component in rect.SceneObject.Components)
                if (component.Enabled)
                    Inherit(component, ref state);
            // Added before the children, so they are drawn over it and, as Hit searches backwards,
            // found before it.
            if (rect.Running<Graphic>() is { } graphic)
                Add(graphic, state);
        }

        foreach (var child in transform.Children)
            if (child.SceneObject.Active)
                Visit(
                    child,
                    state with
                    {
                        Placed = Flatten(child) * state.Placed,
                        Drawn = Flatten(child) * state.Drawn,
                    }
                );
    }

    private void Inherit(Component component, ref Inherited state)
    {
        switch (component)
        {
            case Canvas canvas:
                state.ReceivesPointer = canvas.ReceivesPointer;
                // The root already has its layer from Rebuild. A new layer escapes the masks,
                // shrinking and colour changes above it, and keeps only their alpha.
                if (canvas.OverridesSorting && canvas != state.Layer.Root)
                    state = state with
                    {
                        Layer = NextLayer(state.Layer.Root, canvas.SortingOrder),
                        Clip = Clip.None,
                        Drawn = state.Placed,
                        Tint = Tint.None with { Alpha = state.Tint.Alpha },
                    };
                break;
            case CanvasGroup group:
                state.Tint *= Tint.None with { Alpha = group.Alpha };
                state.BlocksPointer &= group.BlocksPointer;
                break;
            case Mask mask:
                var area = Bounds(mask.Padding.Shrink(mask.RectTransform.Rect), state.Placed);
                var scale = new Vector2(state.Placed.M11, state.Placed.M12).Length();
                // A nested mask narrows the area but brings its own radius and softness; a turned
                // mask cuts to its upright bounds.
                state.Clip = new(area.Intersect(state.Clip.Area), mask.CornerRadius * scale, mask.Softness * scale);
                break;
            case PointerFeedback feedback:
                var (tint, size) = feedback.Look;
                state.Tint *= tint;
                // Scales first, in local space: at size 0.9 a button 100 wide is drawn 90 wide,
                // while Placed keeps 100 for hits.
                state.Drawn = Matrix3x2.CreateScale(size, feedback.RectTransform.Rect.Center) * state.Drawn;
                break;
        }
    }

    private static void Add(Graphic graphic, in Inherited state)
    {
        var clip = graphic.IsMaskable ? state.Clip : Clip.None;
        var area = Bounds(graphic.RectTransform.Rect, state.Placed);
        if (
            !Vector2.LessThanOrEqualAll(area.Min, clip.Area.Max) || !Vector2.LessThanOrEqualAll(clip.Area.Min, area.Max)
        )
            return;

        var hitClip = clip;
        if (graphic is Dimmer { Hole: var hole } dimmer && hole.IsAlive() && hole.SceneObject.ActiveInHierarchy)
        {
            var bounds = hole.BoundsIn(state.Layer.Root.Transform);
            var clear = bounds.Size * dimmer.HoleScale;
            // The hole replaces any mask for drawing: 100 by 40 at scale 1.5 clears 150 by 60
            // about the same centre. Presses there miss the dimmer unless TakesPressesInHole is
            // set.
            clip = new(new(bounds.Center - clear / 2, clear), dimmer.HoleRadius, dimmer.HoleSoftness, IsHole: true);
            hitClip = dimmer.TakesPressesInHole ? hitClip : clip;
        }

        if (state.Tint.Alpha > 0)
        {
            state.Layer.Draw(graphic, state.Drawn, state.Tint, clip, area);
            if (graphic.KeepsWorldClear)
                state.Layer.AddKeptClear(graphic);
        }
        // Stands outside the alpha test, so a fully faded graphic still becomes a target.
        if (graphic.IsHittable && state.ReceivesPointer && state.BlocksPointer)
            state.Layer.AddTarget(graphic, state.Placed, hitClip);
    }

    private static Matrix3x2 Flatten(Transform transform)
    {
        var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        if (rotation.IsIdentity)
            return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
        // Depth is dropped: a turn of 60 degrees about Y leaves a width of 100 at 50.
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        return new(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    private static Rect Bounds(Rect rect, in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        // Adds the reach of both sides: 100 by 20 turned 90 degrees gives (0, 100) + (20, 0), so
        // half is (10, 50).
        var half = (Vector2.Abs(matrix.X * rect.Width) + Vector2.Abs(matrix.Y * rect.Height)) / 2;
        return Rect.FromMinMax(center - half, center + half);
    }

    /// <summary>What an object passes down. A pressed button is drawn smaller, but is hit where it was placed.</summary>
    private struct Inherited(CanvasLayer layer)
    {
        public CanvasLayer Layer = layer;
        public Matrix3x2 Placed = Matrix3x2.Identity;
        public Matrix3x2 Drawn = Matrix3x2.Identity;
        public Tint Tint = Tint.None;
        public Clip Clip = Clip.None;
        public bool ReceivesPointer = true;
        public bool BlocksPointer = true;
    }
}

namespace Veltrane.Engine.UI;

/// <summary>Where a rectangle lies in the world, on the screen and in other rectangles.</summary>
public static class RectGeometry
{
    private const float PixelTolerance = 0.01f;

    extension(SceneMember member)
    {
        /// <summary>The transform of an interface object.</summary>
        public RectTransform RectTransform =>
            member.Transform as RectTransform
            ?? throw new InvalidOperationException($"{member.SceneObject.Path} has no rectangle.");
    }

    extension(RectTransform rect)
    {
        /// <summary>Bottom left, top left, top right, bottom right.</summary>
        public Vector3[] LocalCorners => [rect.Corner(0), rect.Corner(1), rect.Corner(2), rect.Corner(3)];

        /// <summary>In the order of the local corners; screen pixels on an overlay canvas.</summary>
        public Vector3[] WorldCorners => Array.ConvertAll(rect.LocalCorners, rect.TransformPoint);

        /// <summary>The upright rectangle that holds this one, in screen pixels.</summary>
        public Rect ScreenBounds
        {
            get
            {
                var camera = rect.IsInWorld ? Camera.Main : null;
                // A canvas in the world may be drawn moved clear of what would cut it.
                var shift = camera is null ? Vector2.Zero : Canvas.RootOf(rect)?.ScreenShift ?? Vector2.Zero;
                var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
                for (var i = 0; i < 4; i++)
                {
                    var world = rect.TransformPoint(rect.Corner(i));
                    var point = (camera?.WorldToScreenPoint(world) ?? world).XY + shift;
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                }

                return Rect.FromMinMax(min, max);
            }
        }

        public bool IsFullyOnScreen =>
            rect.ScreenBounds is var bounds
            && Display.SafeArea.Expanded(PixelTolerance) is var screen
            && screen.Contains(bounds.Min)
            && screen.Contains(bounds.Max);

        private bool IsInWorld => Canvas.RootOf(rect) is { Mode: CanvasMode.World };

        public bool ContainsScreenPoint(Vector2 screenPoint) =>
            rect.TryScreenToLocal(screenPoint, out var local) && rect.Rect.Contains(local);

        /// <summary>Finds the point of the rectangle's plane that is seen at a screen point, if any is.</summary>
        public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
        {
            local = default;
            var world = new Vector3(screenPoint, 0);
            if (rect.IsInWorld)
            {
                if (Camera.Main?.ScreenPointToRay(screenPoint) is not { } ray)
                    return false;
                var distance =
                    Vector3.Dot(rect.Position - ray.Origin, rect.Forward) / Vector3.Dot(ray.Direction, rect.Forward);
                if (!float.IsFinite(distance) || distance < 0)
                    return false;
                world = ray.Origin + ray.Direction * distance;
            }

            local = rect.InverseTransformPoint(world).XY;
            return true;
        }

        /// <summary>The upright rectangle that holds this one, in another transform's space.</summary>
        public Rect BoundsIn(Transform space)
        {
            var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
            for (var i = 0; i < 4; i++)
            {
                // Climbing to an ancestor stays exact, even inside a window that is scaled to nothing.
                var point = rect.Corner(i);
                Transform? step = rect;
                for (; step is not null && step != space; step = step.Parent)
                    point = step.LocalPosition + step.LocalRotation * (point * step.LocalScale);
                var flat = (step is null ? space.InverseTransformPoint(point) : point).XY;
                (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
            }

            return Rect.FromMinMax(min, max);
        }

        private Vector3 Corner(int index) => new(rect.Rect.PointAt(new(index / 2, index is 1 or 2 ? 1 : 0)), 0);
    }
}

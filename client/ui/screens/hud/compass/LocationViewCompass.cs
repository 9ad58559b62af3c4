namespace Veltrane.Client.UI;

/// <summary>An arrow in the world that keeps turned towards a view.</summary>
public sealed class LocationViewCompass : Component
{
    private static BaseLocationView? _target;

    /// <summary>The one that was made last, while it exists.</summary>
    public static LocationViewCompass? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static void PointTo(BaseLocationView view)
    {
        _target = view;
        Instance?.SceneObject.Active = true;
        Instance?.Update();
    }

    public static void Hide()
    {
        _target = null;
        Instance?.SceneObject.Active = false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void Update()
    {
        if (_target.IsAlive())
            Transform.FaceOnLevel(_target.Transform.Position);
        else
            Hide();
    }
}

/// <summary>How a compass needle turns.</summary>
internal static class Needle
{
    /// <summary>Turns towards a point about the vertical alone.</summary>
    public static void FaceOnLevel(this Transform needle, Vector3 point) =>
        needle.LookAt(point with { Y = needle.Position.Y });
}

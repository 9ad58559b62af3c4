namespace Veltrane.Client.Tests;

/// <summary>A canvas of one pixel to a unit, and a mouse to work it with.</summary>
public abstract class WidgetTest : ClientTest
{
    protected WidgetTest()
    {
        Display.Resize(1800, 1080);
        Root = SceneObject.Spawn("Canvas", null, new RectTransform(), new Canvas());
        Host.Step();
    }

    protected SceneObject Root { get; }

    protected static SceneObject Box(SceneMember parent, float width, float height, params Component[] parts)
    {
        var box = new SceneObject("Box", new RectTransform { SizeDelta = new(width, height) }, new HitArea());
        foreach (var part in parts)
            box.Add(part);
        box.Transform.SetParent(parent);
        return box;
    }

    /// <summary>Presses on a part, moves the mouse by a step in each of a number of frames, and lets go.</summary>
    protected void Press(SceneMember part, int frames = 1, Vector2 step = default)
    {
        var at = part.RectTransform.ScreenBounds.Center;
        InputFeed.MovePointer(at);
        InputFeed.Press(InputKey.MouseLeft);
        Host.Step();
        for (var frame = 0; frame < frames; frame++)
        {
            InputFeed.MovePointer(at += step);
            Host.Step();
        }
        InputFeed.Release(InputKey.MouseLeft);
        Host.Step();
    }
}

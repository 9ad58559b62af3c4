/*
 * Gives interface tests a 1000 by 800 display with a canvas at its root, and helpers that place
 * rectangles, compare their screen bounds and play the mouse. Each pointer helper feeds its input
 * and then steps the host, so a test sees the outcome as soon as the call returns. A click takes
 * two steps, one for the press and one for the release.
 */
namespace Veltrane.Engine.Tests;

/// <summary>A canvas of one unit to a pixel, and the player's hand on it.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
    {
        Display.Resize(1000, 800);
        Screen = SceneObject.Spawn("Screen", null, new RectTransform(), new Canvas());
    }

    protected SceneObject Screen { get; }

    /// <summary>Adds a rectangle, placed from its parent's bottom left.</summary>
    protected static SceneObject Put(SceneMember parent, Rect area, params ReadOnlySpan<SceneMember> parts)
    {
        // Both anchors sit at the parent's bottom left, so the offsets are plain corner positions
        // that ignore the parent's size.
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
        rect.SetOffsets(area.Min, area.Max);
        return parent.SceneObject.AddChild("Part", [rect, .. parts]);
    }

    protected static void AssertAt(Rect expected, SceneMember part)
    {
        var actual = part.RectTransform.ScreenBounds;
        AssertNear(new(expected.Min, 0), new(actual.Min, 0), 0.1f);
        AssertNear(new(expected.Size, 0), new(actual.Size, 0), 0.1f);
    }

    protected void MoveTo(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        Host.Step();
    }

    protected void PressAt(float x, float y)
    {
        InputFeed.MovePointer(new(x, y));
        InputFeed.Press(InputKey.MouseLeft);
        Host.Step();
    }

    protected void Release()
    {
        InputFeed.Release(InputKey.MouseLeft);
        Host.Step();
    }

    protected void ClickAt(float x, float y)
    {
        PressAt(x, y);
        Release();
    }
}

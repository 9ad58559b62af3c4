namespace Veltrane.Engine.UI;

/// <summary>What a rectangle asks for along one axis; spare room is shared out by <paramref name="Flexible"/>.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);

/// <summary>A component that knows how large its rectangle would like to be. Widths are settled before heights are asked.</summary>
public interface ILayoutSource
{
    LayoutSize Measure(Axis axis);
}

/// <summary>A component that sizes its own rectangle, or places its children.</summary>
public abstract class LayoutController : UIComponent
{
    protected internal abstract void Arrange(Axis axis);
}

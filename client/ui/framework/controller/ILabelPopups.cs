namespace Veltrane.Client.UI;

/// <summary>Something in the world, or on the screen, at which a label can be shown.</summary>
public interface ILabelCoordsProvider
{
    Vector3 GetScreenCoords();
}

/// <summary>Shows short labels that float up from their targets.</summary>
public interface ILabelPopups
{
    void Show(string label, Color color, ILabelCoordsProvider target, float seconds);
}

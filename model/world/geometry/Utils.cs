namespace Veltrane.Model.World;

/// <summary>Relates headings to the four sides of a cell.</summary>
public static class Utils
{
    public static IReadOnlyList<MOrientation> Orientations { get; } =
    [MOrientation.Right, MOrientation.Top, MOrientation.Left, MOrientation.Bottom];

    /// <summary>The side of the nearest quarter turn. Heading 0 is <c>Right</c>, though it points up: saved walls rely on it.</summary>
    public static MOrientation AngleToOrientation(int angle) => (MOrientation)((angle + 45) / 90 % 4);
}

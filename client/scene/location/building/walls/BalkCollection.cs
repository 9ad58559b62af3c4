namespace Veltrane.Client.Scene;

/// <summary>The clockwise angle from a wall to the next at one of its ends; 360 where it ends alone.</summary>
public enum BalkDegree
{
    D90,
    D180,
    D270,
    D360,
}

/// <summary>The beams with which one side of a kind of wall closes each kind of corner.</summary>
public sealed class BalkCollection : Asset
{
    [Setting]
    internal SceneObject _balk90 = null!;

    [Setting]
    internal SceneObject _balk180 = null!;

    [Setting]
    internal SceneObject _balk270 = null!;

    [Setting]
    internal SceneObject _balk360 = null!;

    public SceneObject GetBalkByDegree(BalkDegree degree) =>
        degree switch
        {
            BalkDegree.D90 => _balk90,
            BalkDegree.D180 => _balk180,
            BalkDegree.D270 => _balk270,
            BalkDegree.D360 => _balk360,
            _ => throw new ArgumentOutOfRangeException(nameof(degree), degree, null),
        };
}

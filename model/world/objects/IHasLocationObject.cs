namespace Veltrane.Model.World;

/// <summary>Something that has a body in the current location: an object is its own, the player's is the avatar.</summary>
public interface IHasLocationObject
{
    ILocationObject? LocationObject { get; }
}

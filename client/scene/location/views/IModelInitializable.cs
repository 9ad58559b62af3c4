namespace Veltrane.Client.Scene;

/// <summary>A component that belongs to one location object, and is told which right after it is made.</summary>
public interface IModelInitializable
{
    /// <param name="model">The object.</param>
    /// <param name="location">Where it is; none for what a suspended object leaves behind.</param>
    /// <param name="previousModel">The object that this one replaces.</param>
    void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel);
}

/*
 * Moves each listed view to a position generated between the ground points of the rectangle's two
 * corners.
 */
namespace Veltrane.Client.Scene;

/// <summary>Scatters the scene's location views over a rectangle.</summary>
public sealed class DistributeLocationObjects : Component
{
    [Setting]
    public List<BaseLocationView> AllViews { get; set; } = [];

    [Setting]
    public Rect LocationRect { get; set; } = new(-60, -60, 120, 120);

    /// <summary>
    /// Replaces the whole list, including entries set by hand; DistributeEvenly moves only what the
    /// list holds.
    /// </summary>
    public void GatherLocationViews() => AllViews = Stage.FindAll<BaseLocationView>();

    public void DistributeEvenly()
    {
        var places = new GRandomVector3(
            (GConstVector3)LocationRect.Min.OnGround(),
            (GConstVector3)LocationRect.Max.OnGround()
        );
        foreach (var view in AllViews)
            view.Transform.Position = places.Generate().Value;
    }
}

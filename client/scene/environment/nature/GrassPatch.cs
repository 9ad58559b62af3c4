/*
 * Scatters copies of a prefab over the terrain at start, and again whenever Spawn is called. Spawn
 * first destroys the tufts it remembers, then places, turns and colours new ones until the list is
 * long enough.
 */
namespace Veltrane.Client.Scene;

/// <summary>Strews tufts of random colours on the terrain round the scene's origin.</summary>
public sealed class GrassPatch : Component
{
    [Setting]
    public SceneObject GrassPrefab { get; set; } = null!;

    [Setting]
    public float Radius { get; set; } = 5;

    /// <summary>
    /// Compared with a whole number of tufts, so 2.5 gives 3, and zero or less gives none.
    /// </summary>
    [Setting]
    public float Count { get; set; } = 100;

    private readonly List<SceneObject> _instances = [];

    /// <summary>Replaces all the tufts.</summary>
    public void Spawn()
    {
        // A tuft may have been destroyed elsewhere in the meantime; OrNull lets the loop pass over
        // it.
        foreach (var tuft in _instances)
            tuft.OrNull()?.Destroy();
        _instances.Clear();
        while (_instances.Count < Count)
        {
            var tuft = GrassPrefab.Instantiate(this);
            tuft.Transform.Position = LocationController.ModelToViewPos(new(DrawAtoms(), DrawAtoms()));
            tuft.Turned(0, EngineRandom.Range(0, 360));
            tuft.Get<Renderer>()
                ?.Overrides.Set("_Color", new Color(EngineRandom.Value, EngineRandom.Value, EngineRandom.Value));
            tuft.Get<RigidBody>()?.CenterOfMass = Vector3.Zero;
            _instances.Add(tuft);
        }
    }

    protected override void OnStart() => Spawn();

    /// <summary>
    /// One coordinate in whole model units. Both are drawn apart, so the tufts fill a square with
    /// sides of twice Radius, not a circle.
    /// </summary>
    private int DrawAtoms() =>
        Maths.FloorToInt(EngineRandom.Range(-Radius, Radius) * Globals.Configs.Units.UnitsPerMeter);
}

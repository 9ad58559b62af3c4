/*
 * Copies the world positions of up to four scene objects into a material in every update, a flag
 * and a position for each. The material is fetched once at start, and the property names must
 * match those its shader declares.
 */
namespace Veltrane.Client.Scene;

/// <summary>Tells its renderer's material where up to four targets are.</summary>
public sealed class SC_EffectControl : Component
{
    [Setting]
    public SceneObject? Target { get; set; }

    [Setting]
    public SceneObject? Target2 { get; set; }

    [Setting]
    public SceneObject? Target3 { get; set; }

    [Setting]
    public SceneObject? Target4 { get; set; }

    private Material? _material;

    protected override void OnStart() => _material = Require<Renderer>().Material;

    protected override void Update()
    {
        Feed(Target, "_Activate_Target", "_target");
        Feed(Target2, "_Activate_Target_2", "_target2");
        Feed(Target3, "_Activate_Target_3", "_target3");
        Feed(Target4, "_Activate_Target_4", "_target4");
    }

    private void Feed(SceneObject? target, string flag, string position)
    {
        // A missing or destroyed target is skipped, which leaves its flag and position in the
        // material as they were last written.
        if (target.IsAlive())
            _material?.SetFloat(flag, 1).SetVector(position, new(target.Transform.Position, 0));
    }
}

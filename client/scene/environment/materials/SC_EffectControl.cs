/*
 * Copies the positions of up to four scene objects into a material in every update and keeps the
 * last one of each for other code to read. Update passes each stored position to Feed and stores
 * what comes back, so a lost target keeps its old value both here and in the material.
 */
namespace Veltrane.Client.Scene;

/// <summary>Tells its renderer's material where up to four targets are; one that is gone stays where it was last.</summary>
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

    /// <summary>
    /// Zero until the target has first been seen alive in an update.
    /// </summary>
    public Vector3 TargetPosition { get; private set; }

    public Vector3 TargetPosition2 { get; private set; }

    public Vector3 TargetPosition3 { get; private set; }

    public Vector3 TargetPosition4 { get; private set; }

    private Material? _material;

    protected override void OnStart() => _material = Require<Renderer>().Material;

    protected override void Update()
    {
        TargetPosition = Feed(Target, "_Activate_Target", "_target", TargetPosition);
        TargetPosition2 = Feed(Target2, "_Activate_Target_2", "_target2", TargetPosition2);
        TargetPosition3 = Feed(Target3, "_Activate_Target_3", "_target3", TargetPosition3);
        TargetPosition4 = Feed(Target4, "_Activate_Target_4", "_target4", TargetPosition4);
    }

    private Vector3 Feed(SceneObject? target, string flag, string position, Vector3 last)
    {
        // Handing back the old value keeps the assignment in Update from wiping the position once
        // the target is gone.
        if (!target.IsAlive())
            return last;
        // Read once, so that the material and the property get the same position.
        var now = target.Transform.Position;
        _material?.SetFloat(flag, 1).SetVector(position, new(now, 0));
        return now;
    }
}

/*
 * Settles the loose parts in two stages counted on one clock. OnCreate gathers the bodies,
 * colliders and joints once, so parts added later are not touched; with the default delays, Update
 * sets the calming drag from 5 seconds on and strips the physics at 10.
 */
namespace Veltrane.Client.Scene;

/// <summary>Calms the loose parts under it after a while, and later takes their physics away, leaving them where they lie.</summary>
public sealed class StopRigidbodyWithDelay : Component
{
    private const float CalmDrag = 1;
    private const float CalmAngularDrag = 64;

    private RigidBody[] _bodies = [];
    private Collider[] _colliders = [];
    private Joint[] _joints = [];
    private float _elapsed;

    [Setting]
    internal float _delay = 5;

    [Setting]
    internal float _destructionDelay = 5;

    protected override void OnCreate() =>
        (_bodies, _colliders, _joints) = (
            [.. GetAllInChildren<RigidBody>()],
            [.. GetAllInChildren<Collider>()],
            [.. GetAllInChildren<Joint>()]
        );

    protected override void Update()
    {
        _elapsed += Time.Delta;
        if (_elapsed < _delay)
            return;
        foreach (var body in _bodies)
            if (body.IsAlive())
                (body.Drag, body.AngularDrag) = (CalmDrag, CalmAngularDrag);
        if (_elapsed < _delay + _destructionDelay)
            return;

        // The component itself is among the destroyed, which ends its updates; a joint goes before
        // the body that it holds.
        foreach (var part in (Component[])[this, .. _joints, .. _bodies])
            part.OrNull()?.Destroy();
        foreach (var collider in _colliders)
            collider.OrNull()?.Enabled = false;
    }
}

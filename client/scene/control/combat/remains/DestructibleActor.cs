namespace Veltrane.Client.Scene;

/// <summary>Tears from the remains the part of the body that took the last hit, and throws it away from the player.</summary>
public sealed class DestructibleActor : Component, IModelInitializable
{
    private const float ConeInnerAngle = 10,
        ConeOuterAngle = 20;

    private string? _bodyPart;
    private int _crueltyAmount;

    [Setting]
    internal DestructibleEntry[] _targetEntries = [];

    [Setting]
    internal AbstractVFX[] _bloodPrefabs = [];

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel)
    {
        _bodyPart = previousModel?.LastBodyPart();
        _crueltyAmount = Services.LocationViewService.GetMeta<int>(previousModel, HitMeta.CrueltyAmount);
    }

    protected override void OnStart()
    {
        if (Array.FindAll(_targetEntries, entry => entry.Key == _bodyPart).GetRandomElement() is not { } torn)
            return;
        foreach (var part in torn.DisableObjects)
        {
            part.Get<Collider>()?.Enabled = false;
            part.Active = false;
        }

        var player = Services.ShootService.AvatarView.OrNull();
        if (_bloodPrefabs.GetRandomElement() is { } blood && torn.BloodTransform is { } wound && player is not null)
            Services.VfxService.CallForEffect(blood, wound.Position, Spray(-player.Transform.Forward));

        var loose = torn.ReplacePrefab.Instantiate(torn.WatchTransform.Position, torn.WatchTransform.Rotation);
        if (player is null || loose.Get<RigidBody>() is not { } body)
            return;
        var scatter = UnitSphereLib.GetPointOnRing(
            ConeInnerAngle,
            ConeOuterAngle,
            Quaternion.Euler(torn.ThrowOrientation)
        );
        body.AddForce(
            (scatter + Transform.Position - player.Origin.Position).Normalized * _crueltyAmount,
            ForceKind.Impulse
        );
        body.AddTorque(EngineRandom.OnUnitSphere * _crueltyAmount, ForceKind.Impulse);
    }

    /// <summary>A level rotation, loosely along a direction.</summary>
    /// <remarks>Left at the length it has: the effect's transform takes it to length 1.</remarks>
    private static Quaternion Spray(Vector3 direction)
    {
        var look = Quaternion.LookRotation(direction);
        return new Quaternion(0, look.Y + EngineRandom.Range(-2 * look.Y, 2 * look.Y), 0, look.W);
    }
}

/// <summary>One way in which a part of the body comes off.</summary>
/// <param name="Key">The part of the body.</param>
/// <param name="DisableObjects">What vanishes from the remains.</param>
/// <param name="ReplacePrefab">What flies off in its place.</param>
/// <param name="WatchTransform">Where that starts.</param>
/// <param name="ThrowOrientation">The Euler angles of the cone that it is scattered in.</param>
public sealed record DestructibleEntry(
    string Key,
    SceneObject[] DisableObjects,
    SceneObject ReplacePrefab,
    Transform WatchTransform,
    Transform? BloodTransform = null,
    Vector3 ThrowOrientation = default
);

namespace Veltrane.Client.Scene;

/// <summary>Pushes the part of the remains that took the last hit away from the player.</summary>
public sealed class ApplyForceActor : Component, IModelInitializable
{
    private string? _bodyPart;

    [Setting]
    internal float _minForceAmount;

    [Setting]
    internal float _maxForceAmount;

    [Setting]
    internal ApplyForceEntry[] _targetEntries = [];

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        _bodyPart = previousModel?.LastBodyPart();

    protected override void OnStart()
    {
        if (Services.ShootService.AvatarView.OrNull() is not { } player)
            return;
        if (
            Array.FindAll(_targetEntries, entry => entry.Key == _bodyPart).GetRandomElement()?.Target.OrNull()
            is not { } body
        )
            return;
        var away = (body.Transform.Position - player.Transform.Position).Normalized;
        body.AddForce(away * EngineRandom.Range(_minForceAmount, _maxForceAmount), ForceKind.Impulse);
    }
}

/// <summary>The rigid body that is pushed by a hit on a part of the body.</summary>
public sealed record ApplyForceEntry(string Key, RigidBody Target);

namespace Veltrane.Client.Scene;

/// <summary>Destroys its object after it has been switched on for so long.</summary>
public sealed class DestroyWithDelay : Component
{
    [Setting]
    internal float deathtimer = 10;

    private float _timer;

    protected override void Update()
    {
        if ((_timer += Time.Delta) >= deathtimer)
            SceneObject.Destroy();
    }
}

/// <summary>Switches off whatever the particles beside it strike.</summary>
public sealed class ParticleDestroyer : Component
{
    protected override void OnCreate() => Require<ParticleSystem>().Collided += static struck => struck.Active = false;
}

/// <summary>Spins a piece of the interface.</summary>
public sealed class RotateTransform : Component
{
    [Setting]
    internal RectTransform _target = null!;

    /// <summary>In degrees a second.</summary>
    [Setting]
    internal float _speed = 1;

    protected override void Update() => _target.LocalEulerAngles += new Vector3(0, 0, _speed * Time.Delta);
}

/// <summary>Marks an object that shows the game's ticks.</summary>
public sealed class GameTicksWatcher : Component;

/// <summary>Marks the display of a crop's growth.</summary>
public sealed class GardenCornProgress : Component;

/// <summary>Marks the display of what a recipe makes.</summary>
public sealed class RecipeResult : Component;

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

namespace Veltrane.Client.Scene;

/// <summary>Lets several parties write a renderer's overrides afresh each time it is drawn.</summary>
public sealed class CustomMaterialBlock : Component
{
    private Renderer? _renderer;

    public event Action<ShaderValues>? OnWillRender;

    protected override void OnCreate()
    {
        _renderer = Get<Renderer>();
        Enabled &= _renderer is not null;
    }

    protected override void OnEnable() => _renderer?.WillRender += Refill;

    protected override void OnDisable() => _renderer?.WillRender -= Refill;

    private void Refill()
    {
        if (_renderer?.Overrides is not { } block)
            return;
        block.Clear();
        OnWillRender?.Invoke(block);
    }
}

/// <summary>Joins and leaves a renderer's <see cref="CustomMaterialBlock"/>.</summary>
public static class CustomMaterialBlockExtensions
{
    /// <summary>A callback is held once, however often it is added.</summary>
    public static CustomMaterialBlock AddOnRender(this Renderer renderer, Action<ShaderValues> callback)
    {
        var block = renderer.GetOrAdd<CustomMaterialBlock>();
        block.OnWillRender -= callback;
        block.OnWillRender += callback;
        return block;
    }

    public static void RemoveOnRender(this Renderer renderer, Action<ShaderValues> callback) =>
        renderer.Get<CustomMaterialBlock>()?.OnWillRender -= callback;
}

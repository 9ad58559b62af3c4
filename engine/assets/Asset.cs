namespace Veltrane.Engine.Assets;

/// <summary>Data that objects share, such as a mesh, a sound or a table of values; copies of a template refer to the same one.</summary>
/// <remarks>Its <see cref="SettingAttribute">settings</see> are what is baked and loaded.</remarks>
public abstract class Asset : EngineObject
{
    [Setting]
    public string Name { get; set; } = "";

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    public override string ToString() => $"{GetType().Name} {Name}";

    internal void NotifyLoaded() => OnLoaded();

    /// <summary>The settings and the media have been read from a bundle.</summary>
    protected virtual void OnLoaded() { }

    protected virtual void OnDestroy() { }
}

/// <summary>An asset whose bulk is stored beside its settings, in a file format of its own.</summary>
public interface IMediaAsset
{
    /// <summary>The file name extension, such as ".png".</summary>
    string MediaExtension { get; }

    void WriteMedia(Stream stream);

    /// <summary>Called after the settings have been filled. The stream can seek.</summary>
    void ReadMedia(Stream stream);
}

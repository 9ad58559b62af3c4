namespace Veltrane.Engine.Assets;

/// <summary>A reference to an asset or a template that is not read until it is first needed.</summary>
public abstract class AssetRef;

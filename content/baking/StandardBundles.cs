namespace Veltrane.Content.Baking;

/// <summary>The bundles that the game loads at every start, which the manifest must list even while they are empty.</summary>
public sealed class StandardBundles : IContentSource
{
    /// <summary>Always in memory, and so the place for every icon.</summary>
    public const string Preload = "preload";

    public void AddTo(Catalogue catalogue)
    {
        catalogue.Bundle(Preload);
        catalogue.Bundle("preload_shared_dependencies");
        catalogue.Bundle("shaders");
    }
}

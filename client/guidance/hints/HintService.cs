namespace Veltrane.Client.Guidance;

/// <summary>Holds the one hint at which everything on the screen points.</summary>
public sealed class HintService
{
    public IHint? ActiveHint { get; set; }

    /// <summary>The keys of the scene objects that the hint wants shown; see <see cref="ClientObjectsRegistry"/>.</summary>
    public HashSet<string> ActiveSceneHints { get; } = [];
}

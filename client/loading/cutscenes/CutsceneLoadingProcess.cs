namespace Veltrane.Client.Loading;

/// <summary>What the steps that start one cutscene share with each other, and with the service that plays it.</summary>
public sealed class CutsceneLoadingProcess(CutsceneConfig config)
{
    public CutsceneConfig Config => config;
    public bool KeepResource => config.KeepResource;

    /// <summary>The template; null for a prewarmed cutscene, and for one that could not be had.</summary>
    public SceneObject? CutsceneResourceObject { get; set; }
    public SceneObject? CutsceneInstance { get; set; }
    public bool IsCutsceneResourceLoaded { get; set; }
    public bool IsFaderCompleted { get; set; }

    /// <summary>The cutscene stops part-way to wait for a scene.</summary>
    public bool HasPause { get; set; }
    public bool IsCutsceneCompleted { get; set; }
    public bool IsCutscenePaused { get; set; }
    public double CutsceneSpeedBeforePause { get; set; }

    /// <summary>The steps that start the cutscene, for its service to run.</summary>
    /// <param name="ignoreActiveScene">Play in whatever scene is there, without waiting for the location's.</param>
    /// <param name="disableCamera">Takes the game's camera away once the cutscene's own is on the stage.</param>
    public LoadingQueue CreateQueue(bool ignoreActiveScene, Action disableCamera) =>
        [
            new CutsceneResourceLoaderStart(this),
            new CutsceneFaderStart(toOpaque: true, this),
            new CutsceneWorldStateWaiter(this, ignoreActiveScene),
            new CutsceneSwitchInterface(this),
            new CutsceneInstantiate(this),
            new LoaderInvokeAction(disableCamera),
            new CutsceneFlags(this),
        ];
}

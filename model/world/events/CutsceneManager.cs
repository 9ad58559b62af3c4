using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.World;

/// <summary>Remembers which cutscene is running, across restarts too, and pays its finish bonus when it ends.</summary>
public sealed class CutsceneManager : IEncodable
{
    private static readonly ILog Log = LogManager.GetLogger<CutsceneManager>();

    public CutsceneManager() { }

    public CutsceneManager(IDecoder decoder) =>
        Cutscene = decoder.DecodeOrNull("Cutscene", running => new Cutscene(running));

    public Cutscene? Cutscene { get; set; }

    [MemberNotNullWhen(true, nameof(Cutscene))]
    public bool IsCutsceneActive => Cutscene is not null;

    /// <summary>A cutscene that is already running is dropped without its finish bonus.</summary>
    public void StartCutscene(CutsceneConfig cutsceneConfig)
    {
        Cutscene = new Cutscene(cutsceneConfig);
        NotificationCenter.Changed(this);
        Platform.Track("CutSceneStarted", new() { ["cutSceneId"] = cutsceneConfig.Key });
        Log.Info($"Cutscene '{cutsceneConfig.Key}' started");
    }

    public void StopCutscene(bool isSkipped)
    {
        var config =
            Cutscene?.Config
            ?? throw new InvalidOperationException("There is no running cutscenes. Cutscene stop operation is invalid");

        // Cleared first, so that the bonus sees none running and may start the next.
        Cutscene = null;
        if (config.FinishBonus?.Command is { } bonus)
            Processor.Instance.Execute(bonus);

        NotificationCenter.Changed(this);
        Platform.Track("CutSceneCompleted", new() { ["cutSceneId"] = config.Key, ["isSkipped"] = isSkipped });
        Log.Info("Current cutscene stopped");
    }

    public void Encode(IEncoder encoder) => encoder.EncodeNotNull("Cutscene", Cutscene);
}

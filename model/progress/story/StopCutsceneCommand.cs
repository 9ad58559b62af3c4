namespace Veltrane.Model.Progress;

/// <summary>Ends the running cutscene, because it is over or the player skipped it.</summary>
public sealed class StopCutsceneCommand(bool isSkipped) : Command
{
    public StopCutsceneCommand(IDecoder decoder)
        : this(decoder.DecodeBool("IsSkipped")) { }

    public override string Name => nameof(StopCutsceneCommand);

    public override void Execute() => Game.Instance.CutsceneManager.StopCutscene(isSkipped);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("IsSkipped", isSkipped);
}

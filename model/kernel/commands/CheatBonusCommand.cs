namespace Veltrane.Model.Kernel;

/// <summary>Runs a cheat bonus by its id; an unknown id does nothing.</summary>
public sealed class CheatBonusCommand(string? cheatBonusId) : Command
{
    public CheatBonusCommand(IDecoder decoder)
        : this(decoder.DecodeString("CheatBonusId")) { }

    public override string Name => nameof(CheatBonusCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("CheatBonusId", cheatBonusId);

    public override void Execute()
    {
        if (Globals.Configs.CheatBonusTable.Find(cheatBonusId) is { } bonus)
            Processor.Instance.Execute(bonus);
    }
}

/*
 * Looks up the confirmation, checks the answer against its buttons, and runs the bonus of the
 * pressed button or the one for cancelling. An unknown confirmation or index throws before any
 * bonus runs.
 */
namespace Veltrane.Model.Progress;

/// <summary>Runs the bonus behind the player's answer to a confirmation dialog.</summary>
public sealed class ExecuteConfirmationBonusCommand(string confirmationId, int buttonIndex) : Command
{
    /// <summary>The answer of a player who closed the dialog without pressing a button.</summary>
    public const int WindowClosed = -1;

    public ExecuteConfirmationBonusCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("ConfirmationId"), decoder.DecodeInt("ButtonIndex")) { }

    public override string Name => nameof(ExecuteConfirmationBonusCommand);

    public override void Execute()
    {
        var confirmation =
            Globals.Configs.ConfirmationTable.Find(confirmationId)
            ?? throw new InvalidOperationException($"Bonus {confirmationId} not found!");
        // With two buttons, -1, 0 and 1 pass, while -2 and 2 throw.
        if (buttonIndex < WindowClosed || buttonIndex >= confirmation.Buttons.Count)
            throw new InvalidOperationException($"Button index {buttonIndex} is incorrect!");

        // WindowClosed must be told apart first, since -1 is no valid index into Buttons.
        var bonus =
            buttonIndex == WindowClosed
                ? confirmation.WindowCancellationBonusIdRef
                : confirmation.Buttons[buttonIndex].BonusIdRef;
        bonus.Run();
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("ConfirmationId", confirmationId);
        encoder.Encode("ButtonIndex", buttonIndex);
    }
}

/*
 * Looks up the player's current dialog and does nothing when no record matches.
 */
namespace Veltrane.Model.Progress;

/// <summary>Closes the open dialog and runs its bonus.</summary>
public sealed class CompleteCurrentDialogCommand() : Command
{
    public CompleteCurrentDialogCommand(IDecoder _)
        : this() { }

    public override string Name => nameof(CompleteCurrentDialogCommand);

    public override void Execute()
    {
        var user = Game.Instance.User;
        if (Globals.Configs.DialogTable.Find(user.CurrentDialogId) is not { } dialog)
            return;

        // Cleared before the bonus runs, so a dialog that the bonus opens stays open.
        user.SetActiveDialog(null);
        dialog.DialogBonusIdRef.Run();
    }
}

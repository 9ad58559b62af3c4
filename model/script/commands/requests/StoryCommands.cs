namespace Veltrane.Model.Script.Commands;

/// <summary>Makes a dialog the player's current one, which the client then opens.</summary>
public sealed class StartDialogCommand() : ScriptAction("dialogId:dialog")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Text("dialogId");
        (call.Subject as User)?.SetActiveDialog(id);
    }
}

/// <summary>Starts a cutscene, in place of any that is running.</summary>
public sealed class PlayCutsceneCommand() : ScriptAction("cutsceneId:cutscene")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Text("cutsceneId");
        Game.CutsceneManager.StartCutscene(
            Tables.CutsceneTable.Find(id) ?? throw new ArgumentException($"Cutscene with id '{id}' not found")
        );
    }
}

/// <summary>Has the client read its onboarding restrictions again.</summary>
public sealed class RefreshOnBoardingCommand : ScriptAction
{
    protected override void Run(ScriptCall call) => Announce(new NotificationOnBoarding());
}

/// <summary>Switches automatic saving. Only the client's scripts have a name for it.</summary>
public sealed class AutoSaveEnableCommand() : ScriptAction("enable")
{
    protected override void Run(ScriptCall call) => Game.AutoSaveEnabled = call.Boolean("enable");
}

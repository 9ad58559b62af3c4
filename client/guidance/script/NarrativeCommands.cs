namespace Veltrane.Client.Guidance;

/// <summary>Shows a note, unless this player has read it. The description's key is the note's id.</summary>
public sealed class ShowNoteCommand()
    : ScriptAction("description:localization", "title", "action", "icon", "uiColor", "setRead")
{
    /// <summary>A member by its exact name or by its number; any other text, or a number that no member has, is none.</summary>
    public static T ParseEnum<T>(string? text, T otherwise)
        where T : struct, Enum => Enum.TryParse(text, out T member) && Enum.IsDefined(member) ? member : otherwise;

    protected override void Run(ScriptCall call)
    {
        var key = call.Key("description");
        Services.NoteService.TryShowNote(
            key,
            Localization.Get(key),
            call.Text("title") is { Length: > 0 } title ? Localization.Get(title) : null,
            ParseEnum(call.Text("action"), UI.HintAction.None),
            ParseEnum(call.Text("icon"), HintIcon.None),
            ParseEnum(call.Text("uiColor"), UIColor.Blue),
            call.Boolean("setRead")
        );
    }
}

/// <summary>Lets a note be shown once more.</summary>
public sealed class SetNoteUnreadCommand() : ScriptAction("description:localization")
{
    protected override void Run(ScriptCall call) => Services.NoteService.SetNoteUnread(call.Key("description"));
}

/// <summary>Queues a message for the HUD's bubble. The duration is in ticks.</summary>
public sealed class ShowBubbleMessageCommand()
    : ScriptAction("coloredTextId:coloredText", "iconId:resource", "duration")
{
    protected override void Run(ScriptCall call) =>
        Services.BubbleMessagesService.AddMessage(
            Find(Tables.ColoredTextTable, call.Text("coloredTextId"), "coloredTextConfig"),
            Find(Tables.ResourceTable, call.Text("iconId"), "resourceTable"),
            call.Integer("duration")
        );
}

/// <summary>Takes a kept cutscene off the stage.</summary>
public sealed class ClearCutsceneCommand : ScriptAction
{
    protected override void Run(ScriptCall call) => Services.CutsceneService.CutsceneClear();
}

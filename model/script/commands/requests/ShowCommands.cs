namespace Veltrane.Model.Script.Commands;

/// <summary>Asks for a confirmation dialog.</summary>
public sealed class ShowConfirmationCommand() : ScriptAction("confirmationId:confirmation")
{
    protected override void Run(ScriptCall call) =>
        Announce(
            new NotificationShowConfirmation(
                Find(Tables.ConfirmationTable, call.Text("confirmationId"), "confirmation")
            )
        );
}

/// <summary>Asks for a popup with a text.</summary>
public sealed class ShowPopupCommand() : ScriptAction("textId")
{
    protected override void Run(ScriptCall call) => Announce(new NotificationShowPopup(call.Text("textId")));
}

/// <summary>Asks the client to recommend a kind of location.</summary>
public sealed class ShowRecommendationCommand() : ScriptAction("recommendationId:recommendation")
{
    private static readonly ILog Log = LogManager.GetLogger<ShowRecommendationCommand>();

    protected override void Run(ScriptCall call)
    {
        var recommendation = Find(Tables.RecommendationTable, call.Text("recommendationId"), "recommendation");
        Log.Info($"ShowRecommendation {recommendation.Key}");
        Announce(new NotificationShowRecommendation(recommendation));
    }
}

/// <summary>Asks for a window over the subject, such as its bag or its workbench.</summary>
public sealed class ShowInterfaceCommand() : ScriptAction("interfaceId")
{
    private static readonly ILog Log = LogManager.GetLogger<ShowInterfaceCommand>();

    protected override void Run(ScriptCall call)
    {
        var id = call.Text("interfaceId");
        if (call.Subject is LocationObjectBase target)
            Announce(new NotificationShowInterface(target.GetTitle(), id, target));
        else
            Log.Warn($"Subject is not LocationObjectBase. Interface {id} will not be shown");
    }
}

/// <summary>Asks for the window of one of the player's transports.</summary>
public sealed class ShowTransportInterface() : ScriptAction("transportId:transport")
{
    protected override void Run(ScriptCall call) =>
        Announce(new NotificationShowTransportInterface(call.Key("transportId")));
}

/// <summary>Asks for a text above the subject.</summary>
public sealed class ShowTextCommand() : ScriptAction("textId")
{
    private static readonly ILog Log = LogManager.GetLogger<ShowTextCommand>();

    protected override void Run(ScriptCall call)
    {
        var id = call.Text("textId");
        if (call.Subject is LocationObjectBase speaker)
            NotificationCenter.AddNotification(speaker, new NotificationShowText(id));
        else
            Log.Debug($"Subject is not LocationObjectBase. Text {id} will not be shown");
    }
}

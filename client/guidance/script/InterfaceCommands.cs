namespace Veltrane.Client.Guidance;

/// <summary>The base of the commands that open an interface at once.</summary>
public abstract class OpenInterfaceCommand() : ScriptAction("interfaceId")
{
    protected sealed override void Run(ScriptCall call) =>
        Open(
            call.Has("interfaceId")
                ? call.Text("interfaceId")
                : throw new ArgumentException("Argument 'interfaceId' is not found"),
            call.Subject
        );

    protected abstract void Open(string? interfaceId, object? subject);
}

/// <summary>Opens an interface that needs no object.</summary>
public sealed class ShowInterfaceWindow : OpenInterfaceCommand
{
    protected override void Open(string? interfaceId, object? subject) =>
        ModelUiMediator.ShowInterface(new("", interfaceId, null));
}

/// <summary>Opens an interface on the object that is the call's subject.</summary>
public sealed class ShowInterfaceImmediateCommand : OpenInterfaceCommand
{
    private static readonly ILog Log = LogManager.GetLogger<ShowInterfaceImmediateCommand>();

    protected override void Open(string? interfaceId, object? subject)
    {
        if (subject is LocationObjectBase target)
            ModelUiMediator.ShowInterface(new(target.GetTitle(), interfaceId, target));
        else
            Log.Warn($"Subject is not LocationObjectBase. Interface {interfaceId} will not be shown");
    }
}

/// <summary>Closes every window, then every panel.</summary>
public sealed class CloseAllInterfacesCommand : ScriptAction
{
    protected override void Run(ScriptCall call)
    {
        InterfaceController.Instance.CloseAllOpenedWindows();
        InterfaceController.Instance.CloseAllOpenedPanels();
    }
}

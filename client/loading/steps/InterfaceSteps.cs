namespace Veltrane.Client.Loading;

/// <summary>Has the loading screen draw its hints anew.</summary>
public sealed class ResetLoaderHintsLoader : InstantLoader
{
    protected override void Run() => Services.LoaderHintService.Clear();
}

/// <summary>Tells a player who has died where their belongings are.</summary>
public sealed class ShowCorpseHintPanel() : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        if (Services.PlayerHealthChecker.ShowReturnItemsHint)
            InterfaceController.OpenPanel(new UISetupPanelPlayerCorpse());
    }
}

/// <summary>Opens a window in place of any other.</summary>
public sealed class ShowWindow(AbstractWindowSetup setup) : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        InterfaceController.Instance.CloseAllOpenedWindows();
        InterfaceController.OpenWindow(setup);
    }
}

/// <summary>Opens a dialog and waits. It is for the dialog's maker to connect its buttons to the two handlers.</summary>
public sealed class ShowDialogWindow(WindowSetupDialog setup) : LoaderBase
{
    public override float GetProgress => 1;

    public override void Start()
    {
        if (InterfaceController.OpenPanel(setup) is not AbstractSetupable<WindowSetupDialog>)
            throw new InvalidOperationException("Wrong window in ShowDialogWindow loader step!");
    }

    public void OnConfirm() => IsComplete = true;

    public void OnCancel() => (IsComplete, Error) = (true, new LoaderError("Canceled"));
}

/*
 * Lists the objects in the location and opens an info panel for the one that is clicked. Filter
 * rebuilds the list from the views on the stage, with a pooled button for each match. A button
 * listens for the end of the panel it opened and then calls Refresh, which keeps the typed text;
 * an object suspended from the panel thus drops out of the list.
 */
namespace Veltrane.Client.DevTools;

/// <summary>The object editor's list of what is in the location.</summary>
public sealed class UIScreenLocationObjectEditorPanelSearch : Component
{
    [Setting]
    internal UIScreenLocationObjectEditorButton _objectElementPrefab = null!;

    [Setting]
    internal Transform _objectsRoot = null!;

    [Setting]
    internal InputField _input = null!;

    private ComponentObjectPool<UIScreenLocationObjectEditorButton> Buttons =>
        field ??= Rows.Pool(_objectElementPrefab, _objectsRoot);

    public void Filter(string text)
    {
        Buttons.ReleaseAll();
        foreach (var view in Stage.FindAll<BaseLocationView>())
        {
            // The type test leaves out the phantom that is being placed, which is not a
            // LocationObjectBase.
            if (
                view.Model is LocationObjectBase { IsSuspended: false, TemplateIdRef: var config }
                && (config.Key.Matches(text) || config.Title.Matches(text))
            )
                Buttons.Get().Init(view, this);
        }
    }

    public void Refresh() => Filter(_input.Text);

    // Built once when the screen is made; an object button refreshes it when the panel it opened closes.
    protected override void OnCreate()
    {
        _input.Changed += Filter;
        Filter("");
    }

    protected override void OnStart() => _input.Focus();
}

/// <summary>An object in the editor's list; a click inspects it.</summary>
public sealed class UIScreenLocationObjectEditorButton : Component
{
    [Setting]
    internal Label _title = null!;

    private BaseLocationView? _view;
    private UIScreenLocationObjectEditorPanelSearch? _parentPanel;
    private LocationObjectInfoPanel? _currentObjectInfoPanel;

    public void Init(BaseLocationView view, UIScreenLocationObjectEditorPanelSearch uiScreenLocationObjectEditorSearch)
    {
        (_view, _parentPanel) = (view, uiScreenLocationObjectEditorSearch);
        _title.Text = view.Model?.TemplateIdRef.Key ?? "";
    }

    public void OpenObjectPanel()
    {
        // The list does not follow the stage by itself, so a button can outlive its view.
        if (!_view.IsAlive())
            return;

        _currentObjectInfoPanel =
            InterfaceController.OpenPanel(new LocationObjectInfoSetup(_view)) as LocationObjectInfoPanel;
        // If no info panel came back, there is nothing to listen to and the list is not refreshed.
        _currentObjectInfoPanel?.Finalized += Finalized;
    }

    private void Finalized()
    {
        // The panel is reused, so a handler left on it would run again each time it closes later.
        _currentObjectInfoPanel?.Finalized -= Finalized;
        // The list may have been destroyed before the panel closed.
        _parentPanel.OrNull()?.Refresh();
    }
}

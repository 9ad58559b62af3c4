namespace Veltrane.Client.DevTools;

/// <summary>A window that lists parameters.</summary>
public abstract class AbstractEditParametersWindow<T> : AbstractWindow<T>
    where T : AbstractSetup
{
    [Setting]
    internal InfinityScrollRect _infinityScroll = null!;

    [Setting]
    internal EditParameterElement[] _infinityElements = [];

    protected static EditParameterSavedContent Selection => EditParameterSavedContent.Instance;
    protected List<EditParametersData> Content => List.Entries;

    private RecycledRows<EditParameterElement, EditParametersData> List =>
        field ??= new(_infinityScroll, _infinityElements, (row, data) => row.SetContent(data));

    public void ReinitializeContent() => List.Show(GetContent());

    protected abstract IEnumerable<EditParametersData> GetContent();

    protected override bool Init(T setup)
    {
        Selection.LoadSelection();
        ReinitializeContent();
        return true;
    }
}

namespace Veltrane.Client.DevTools;

/// <summary>Lists the scripts of the cheat table, a button each.</summary>
public sealed class UIWindowCheats : AbstractWindow<CheatsWindowSetup>
{
    [Setting]
    internal Transform _cheatButtonParent = null!;

    [Setting]
    internal InputField _filter = null!;

    [Setting]
    internal CheatButton _cheatButtonPrefab = null!;

    private ComponentObjectPool<CheatButton> Buttons => field ??= Rows.Pool(_cheatButtonPrefab, _cheatButtonParent);

    public void FilterCheats(string substring)
    {
        Buttons.ReleaseAll();
        foreach (
            var (id, cheat) in Globals
                .Configs.CheatBonusTable.Where(row => row.Value.Title.Matches(substring))
                .OrderBy(row => row.Value.Title)
        )
            Buttons.Get().Init(id, cheat.Title ?? "");
    }

    protected override void OnCreate() => _filter.Changed += FilterCheats;

    protected override bool Init(CheatsWindowSetup setup)
    {
        FilterCheats("");
        return true;
    }
}

/// <summary>Runs one cheat.</summary>
public sealed class CheatButton : DeveloperButton
{
    [Setting]
    internal Label _title = null!;

    private string? _cheatConfigId;

    public void Init(string configId, string configTitle) => (_cheatConfigId, _title.Text) = (configId, configTitle);

    // Meant: cheats go past the model service, so they work while its logic is switched off.
    protected override void OnClick() => new CheatBonusCommand(_cheatConfigId).Execute();
}

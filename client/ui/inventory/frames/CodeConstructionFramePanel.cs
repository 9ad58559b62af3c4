/*
 * Typed digits gather in _digits, and the sixth brings the error whatever was typed. The lift's
 * floor buttons and arrows bring it at once, together with a note about cards while parts are
 * missing. Separately, UpdateSlots swaps the cells for the completed view once the recipe is
 * complete. ShowDigits and ShowError both draw through ShowCaption, which keeps text and colour in
 * step.
 */
namespace Veltrane.Client.UI;

/// <summary>A lock with a card reader, a keypad and the buttons of a lift. No code is the right one.</summary>
public sealed class CodeConstructionFramePanel : AbstractConstructionFramePanel
{
    public const int DigitsLimit = 6;
    public const string ErrorCaption = "ERROR";

    [Setting]
    internal SlotsContainer _container = null!;

    [Setting]
    internal SceneObject _slotsCompleted = null!;

    [Setting]
    internal SceneObject _noCardsError = null!;

    [Setting]
    internal Label _digitCaption = null!;

    [Setting]
    internal Image _highlighter = null!;

    [Setting]
    internal Color _defaultColor;

    [Setting]
    internal Color _errorColor;

    [Setting]
    internal UIButtonText[] _digitButtons = [];

    [Setting]
    internal UIButtonText[] _floorButtons = [];

    [Setting]
    internal UIButton[] _arrows = [];

    private string _digits = "";

    public override InventoryWindowState WindowState => InventoryWindowState.СodeConstructionFrame;

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        UpdateSlots();
        ShowDigits("");
    }

    public void DigitButtonClicked(int digit)
    {
        // Typing 3 after "12" stores "123" and shows "123000"; the zeros are only in the caption.
        ShowDigits(_digits + digit);
        if (_digits.Length >= DigitsLimit)
            ShowError();
    }

    public void ButtonElevatorClicked()
    {
        // This can only switch the note on; the next digit switches it off through ShowDigits.
        _noCardsError.Active |= !IsRecipeCompleted();
        ShowError();
    }

    protected override SlotsContainer GetContainer() => _container;

    protected override void OnCreate()
    {
        // index is a new variable on each turn, so each button keeps its own digit, starting from
        // 1.
        foreach (var (index, button) in _digitButtons.Index())
            button.SetContent($"{index + 1}", () => DigitButtonClicked(index + 1));
        // Captions run 0, -1, -2 and so on downwards.
        foreach (var (index, button) in _floorButtons.Index())
            button.SetContent($"{-index}", ButtonElevatorClicked);
        foreach (var arrow in _arrows)
            arrow.SetContent(ButtonElevatorClicked);
    }

    protected override void Update()
    {
        // Before Init there are no cells, and IsRecipeCompleted would return true.
        if (IsInitialized && UILib.IsFrame30())
            UpdateSlots();
    }

    private void UpdateSlots()
    {
        _slotsCompleted.Active = IsRecipeCompleted();
        _container.SceneObject.Active = !_slotsCompleted.Active;
    }

    private void ShowDigits(string digits)
    {
        (_digits, _noCardsError.Active) = (digits, false);
        ShowCaption(digits.PadRight(DigitsLimit, '0'), _defaultColor);
    }

    private void ShowError()
    {
        // The next digit then starts a new code in place of the error caption.
        _digits = "";
        ShowCaption(ErrorCaption, _errorColor);
    }

    private void ShowCaption(string text, Color color) =>
        (_digitCaption.Text, _digitCaption.Color, _highlighter.Color) = (
            text,
            color,
            color.WithAlpha(_highlighter.Alpha)
        );
}

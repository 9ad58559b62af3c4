/*
 * Plays a configured list of replicas one at a time: each step fills both speakers, the answers
 * and the gift, then types the line with a tween. A click on the box or round it completes a line
 * still being typed, or else advances; an answer advances at once. The index, the full line and
 * the typing flag carry the state between clicks and the tween. Past the last replica, or on the
 * close button, the screen closes and the dialog service learns whether the talk was skipped.
 */
namespace Veltrane.Client.UI;

/// <summary>A conversation, typed out line by line between two portraits.</summary>
public sealed class UIScreenDialog : AbstractScreenSetupable<DialogScreenSetup>
{
    private const float DefaultCharactersPerSecond = 10;

    /// <summary>The tint of the one who speaks.</summary>
    public static readonly Color ClearColor = Color.White;

    /// <summary>The tint of the one who listens.</summary>
    public static readonly Color FadeColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Ends the whole talk at once.</summary>
    [Setting]
    internal Button _buttonClose = null!;

    /// <summary>The line's box.</summary>
    [Setting]
    internal Button _buttonSpeedupDialog = null!;

    /// <summary>Everything round the box: the speakers and the view behind them.</summary>
    [Setting]
    internal Button _buttonSpeedupDialog2 = null!;

    [Setting]
    internal SceneObject _leftCharacter = null!;

    [Setting]
    internal SceneObject _rightCharacter = null!;

    [Setting]
    internal Image _leftCharacterImage = null!;

    [Setting]
    internal Image _rightCharacterImage = null!;

    [Setting]
    internal Label _leftCharacterName = null!;

    [Setting]
    internal Label _rightCharacterName = null!;

    /// <summary>The plate behind the name, in the character's colour; it is never dimmed.</summary>
    [Setting]
    internal Image _leftCharacterNameColor = null!;

    [Setting]
    internal Image _rightCharacterNameColor = null!;

    [Setting]
    internal Label _dialogTextContent = null!;

    /// <summary>A line that is no wider than this stands in the middle of its box.</summary>
    [Setting]
    internal int _oneLineTextSizeLimit;

    [Setting]
    internal SceneObject _itemsObject = null!;

    [Setting]
    internal Transform _itemsRoot = null!;

    [Setting]
    internal RecipeIngredient _recipeIngredientTemplate = null!;

    [Setting]
    internal SceneObject _optionsObject = null!;

    [Setting]
    internal Transform _optionsRoot = null!;

    [Setting]
    internal UIButtonText _optionsElementTemplate = null!;

    private ComponentObjectPool<RecipeIngredient> _itemsPool = null!;
    private ComponentObjectPool<UIButtonText> _optionsPool = null!;
    private DialogConfig _config = null!;
    private int _currentDialogEntryIndex;
    /// <summary>
    /// The full text of the current line, kept so that FinishTyping can show it whole wherever the
    /// tween stands.
    /// </summary>
    private string _line = "";
    private bool _isEntryWithItems;
    private float _typewriterSpeed;
    private DialogReplicaConfig _currentDialogEntry = null!;
    private bool _isTypewriterInProgress;
    private Tween? _textSequence;
    private float _fadeAnimationTime = 1;

    public override bool CanBeClosedByEscape => true;

    public void SkipDialog() => CloseScreen(isSkipped: true);

    /// <summary>Completes the line, or goes on from one that is complete.</summary>
    public void ButtonSpeedupDialogClicked()
    {
        if (_isTypewriterInProgress)
            FinishTyping();
        else
            CallNextDialogEntry();
    }

    /// <summary>Whichever answer is given, the conversation goes on alike.</summary>
    public void ButtonNextEntryClicked() => CallNextDialogEntry();

    /// <summary>
    /// The screen is closed before the service is told, so whatever the service starts next comes
    /// after that close.
    /// </summary>
    public void CloseScreen(bool isSkipped)
    {
        InterfaceController.Close(this);
        Services.DialogService.FinishDialog(_config, isSkipped);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _buttonClose.Clicked += SkipDialog;
        _buttonSpeedupDialog.Clicked += ButtonSpeedupDialogClicked;
        _buttonSpeedupDialog2.Clicked += ButtonSpeedupDialogClicked;
    }

    protected override void OnDestroy()
    {
        _buttonClose.RemoveListeners();
        _buttonSpeedupDialog.RemoveListeners();
        _buttonSpeedupDialog2.RemoveListeners();
        base.OnDestroy();
    }

    protected override bool Init(DialogScreenSetup setup)
    {
        _config = setup.Config;
        // Both pools must exist before the first entry is set, since ShowAnswers and PrepareItems
        // use them straight away.
        _itemsPool = Rows.Pool(_recipeIngredientTemplate, _itemsRoot);
        _optionsPool = Rows.Pool(_optionsElementTemplate, _optionsRoot);
        // A language without a row in the table, or a row without a speed, falls back to 10
        // characters per second.
        _typewriterSpeed =
            Globals
                .Configs.LocalizationLanguageTable.Find(PlayerSettingsManager.SelectedLocalizationId)
                ?.DialogTextSpeed
            ?? DefaultCharactersPerSecond;
        // One before the start, because CallNextDialogEntry steps first and reads after. An empty
        // list therefore closes the screen at once, as finished and not skipped.
        _currentDialogEntryIndex = -1;
        // A hint raised before the talk would stand over it, and a click on it would open a window behind the talk.
        InterfaceController.Instance.HideHints();
        GuiFxPlayer.Instance.Play(GuiFxPlayer.DialogStarted);
        CallNextDialogEntry();
        return true;
    }

    /// <summary>
    /// The index still names the line being left when the sound is decided: the steps to 0 and from
    /// 0 to 1 are silent, and the step from 1 to 2 is heard.
    /// </summary>
    private void CallNextDialogEntry()
    {
        // Meant: the first line is left without a sound.
        if (_currentDialogEntryIndex >= 1)
            GuiFxPlayer.Instance.Play(GuiFxPlayer.DialogNextPhrase);

        // With three replicas, index 2 becomes 3, fails the test and ends the talk as completed.
        if (++_currentDialogEntryIndex < _config.Replicas.Count)
            SetDialogEntryContent(_currentDialogEntryIndex);
        else
            CloseScreen(isSkipped: false);
    }

    private void SetDialogEntryContent(int index)
    {
        var entry = _currentDialogEntry = _config.Replicas[index];
        ShowCharacter(
            entry.LeftCharacter,
            _leftCharacter,
            _leftCharacterImage,
            _leftCharacterName,
            _leftCharacterNameColor
        );
        ShowCharacter(
            entry.RightCharacter,
            _rightCharacter,
            _rightCharacterImage,
            _rightCharacterName,
            _rightCharacterNameColor
        );
        ShowAnswers(entry.Answers);
        // Comes before the typing starts, because FinishTyping reads _isEntryWithItems and must
        // find this line's value there.
        PrepareItems(entry.Components.First<DialogItemDropSetViewConfig>());
        Type(entry.LocalizationIdRef?.Value ?? "");
    }

    /// <summary>One side of the talk: its portrait, dimmed while the other side speaks, and its name.</summary>
    private void ShowCharacter(DialogCharacterConfig? role, SceneObject block, Image image, Label name, Image nameColor)
    {
        // A side without a character is hidden, and its old picture and name are left untouched
        // behind it.
        block.Active = role?.CharacterIdRef is not null;
        if (role?.CharacterIdRef is not { } character)
            return;

        // A character with no colour configured leaves the plate as it is.
        nameColor.Color = character.TitleBackgroundColorIdRef?.ColorCode?.ToTamberColor() ?? nameColor.Color;
        name.Text = character.Title;
        image.Sprite = ResourcesManager.GetSprite(character.ResourceIdRef);
        image.Transform.LocalScale = new(role.IsMirrored ? -1 : 1, 1, 1);
        // Stops the fade of the line before, which may still run if the player clicks quickly;
        // otherwise two tweens would drive one colour.
        image.KillTweens();
        image.TweenColor(role.IsFaded ? FadeColor : ClearColor, _fadeAnimationTime);
    }

    private void ShowAnswers(ConfigList<ButtonWithTextConfig> answers)
    {
        // The buttons of the previous line go back first, or its answers would stand among the new
        // ones.
        _optionsPool.ReleaseAll();
        _optionsObject.Active = answers.Count > 0;
        foreach (var answer in answers)
        {
            var button = _optionsPool.Get();
            button.SetContent(answer.LocalizationIdRef?.Value ?? "", ButtonNextEntryClicked);
            button.Get<UIColorSwitcher>()?.SetColor(UIColorSwitcher.Parse(answer.StyleIdRef?.Title));
        }
    }

    private void PrepareItems(DialogItemDropSetViewConfig? gift)
    {
        // Stays hidden while the line is typed; FinishTyping shows it when the line brings a gift.
        _itemsObject.Active = false;
        _itemsPool.ReleaseAll();
        _isEntryWithItems = gift is not null;
        if (gift?.ItemDropSetIdRef is not { } dropSet)
            return;

        foreach (var drop in dropSet.Items)
        {
            var view = _itemsPool.Get();
            view.SetIngredient(drop.ItemIdRef.Required(), drop.Quantity, true);
        }
    }

    private void Type(string line)
    {
        var label = _dialogTextContent;
        // Measures the text as if it were set on one line. A character that the font lacks counts
        // as the full font size: at size 20, advances of 9 and 10 plus one missing character make
        // 39.
        var width = line.Sum(character =>
            label.Font is { } font && font.Has(character) ? font.Advance(character, label.Size) : label.Size
        );
        // A width equal to the limit still counts as one line; anything wider starts at the top,
        // to leave room for more lines.
        label.Alignment = width > _oneLineTextSizeLimit ? Alignment.TopLeft : Alignment.Left;
        (_line, label.Text, _isTypewriterInProgress) = (line, "", true);
        // An answer can advance the talk in the middle of a line, so the earlier tween may still
        // be writing to this label.
        _textSequence?.Kill();
        // The time grows with the length, so 50 characters at 10 per second take 5 seconds, and
        // linear easing keeps the pace even.
        _textSequence = label
            .TweenText(line, line.Length / _typewriterSpeed)
            .Eased(Ease.Linear)
            .OnComplete(FinishTyping);
    }

    /// <summary>
    /// Reached both from the tween's own end and from a click during typing. On a click the tween
    /// must be stopped first, or it would go on writing over the full text.
    /// </summary>
    private void FinishTyping()
    {
        _textSequence?.Kill();
        (_textSequence, _isTypewriterInProgress) = (null, false);
        (_dialogTextContent.Text, _dialogTextContent.VisibleCount) = (_line, int.MaxValue);
        _itemsObject.Active = _isEntryWithItems;
    }
}

namespace Veltrane.Client.UI;

/// <summary>Asks the player to confirm something.</summary>
/// <param name="config">The question and its buttons.</param>
/// <param name="buttonActions">What a button does besides its bonus, by the name of its colour.</param>
/// <param name="buttonCloseAction">What closing without an answer does.</param>
/// <param name="metaContent">Fills "{0}" and so on in the description.</param>
public sealed class WindowSetupDialog(
    ConfirmationConfig config,
    Dictionary<string, Action>? buttonActions = null,
    Action? buttonCloseAction = null,
    object?[]? metaContent = null
) : AbstractWindowSetup
{
    public const string Blue = nameof(Blue);
    public const string Gray = nameof(Gray);
    public const string Green = nameof(Green);
    public const string Orange = nameof(Orange);
    public const string Red = nameof(Red);

    public ConfirmationConfig Config { get; } = config;

    // Both are texts already, whatever their names say.
    public string CaptionKey { get; } = config.Title;
    public string DescriptionKey { get; } = config.Description;

    public ConfigList<ButtonConfig> ButtonConfigs => Config.Buttons;
    public Dictionary<string, Action>? ButtonActions => buttonActions;
    public Action? ButtonCloseAction => buttonCloseAction;
    public object?[]? MetaContent => metaContent;
}

/*
 * Draws one level of a mech's upgrade path and passes clicks to a callback. Init stores the level,
 * binds the buttons and calls UpdateState, which compares the level with the current and the
 * selected one; SetState then shows exactly one of five views.
 */
namespace Veltrane.Client.UI;

/// <summary>One level on a mech's path: passed, ahead, or the first of the next rank.</summary>
public sealed class UpgradeLevelButton : Component
{
    [Setting]
    internal UIButtonText _locked = null!;

    [Setting]
    internal UIButtonText _active = null!;

    [Setting]
    internal UIButtonText _newRobot = null!;

    [Setting]
    internal UIButtonText _newRobotActive = null!;

    [Setting]
    internal SceneObject _opened = null!;

    [Setting]
    internal SceneObject _activeLock = null!;

    [Setting]
    internal SceneObject _lockedLock = null!;

    private Action<TransportConfig>? _levelClickedCallback;

    public TransportConfig Config
    {
        get => field.Required();
        private set;
    }
    public TransportComponentUpgradeConfig? UpgradeConfig => Config.GetUpgrade();

    public void Init(TransportConfig level, TransportConfig current, Action<TransportConfig>? clicked)
    {
        (Config, _levelClickedCallback) = (level, clicked);
        // A level without an upgrade config gets neither captions nor click handlers.
        if (UpgradeConfig is { CurrentLevel: var number })
        {
            _locked.SetContent($"{number}", Clicked);
            _active.SetContent($"{number}", Clicked);
            _newRobot.SetContent(Clicked);
            _newRobotActive.SetContent(Clicked);
        }

        // Passing the current level twice makes it the selected one at the start.
        UpdateState(current, current);
    }

    public void UpdateState(TransportConfig current, TransportConfig selected)
    {
        var number = UpgradeConfig?.CurrentLevel;
        // Only the level that directly follows the current one loses its lock.
        _activeLock.Active = _lockedLock.Active = number is null || current.GetUpgrade()?.NextIdRef != Config;
        // With current level 3, level 2 is opened and 3 is not. A comparison with null is false,
        // but two nulls are equal, hence the explicit test for isSelected.
        SetState(
            isOpened: number < current.GetUpgrade()?.CurrentLevel,
            isNewRobot: Config.TransportLevelId != current.TransportLevelId,
            isSelected: number is not null && number == selected.GetUpgrade()?.CurrentLevel
        );
    }

    public void Clicked() => _levelClickedCallback?.Invoke(Config);

    private void SetState(bool isOpened, bool isNewRobot, bool isSelected)
    {
        _opened.Active = isOpened;
        _locked.SetVisibility(!isOpened && !isNewRobot && !isSelected);
        _active.SetVisibility(!isOpened && !isNewRobot && isSelected);
        _newRobot.SetVisibility(!isOpened && isNewRobot && !isSelected);
        _newRobotActive.SetVisibility(!isOpened && isNewRobot && isSelected);
    }
}

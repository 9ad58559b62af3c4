/*
 * Index 0 lets the game's logic run and any other index turns it off. SwitchTo at once sets the
 * enabled state of the views and location controllers it finds on the stage, while a coroutine
 * passes the flag to the game.
 */
namespace Veltrane.Client.Scene;

/// <summary>Switches the rules and the location's views off, to measure what drawing alone costs.</summary>
public sealed class LogicSwitcher : QualitySwitcherBase
{
    private bool _isLogicEnabled = true;

    public override int Count => 2;

    public override string GetName() => _isLogicEnabled ? "enabled" : "disabled";

    public override void SwitchTo(int index)
    {
        _isLogicEnabled = index == 0;
        EnableAll<BaseLocationView>();
        EnableAll<LocationController>();
        StartCoroutine(TellTheGame());
    }

    private void EnableAll<T>()
        where T : Component
    {
        foreach (var component in Stage.FindAll<T>())
            component.Enabled = _isLogicEnabled;
    }

    private IEnumerable<Wait> TellTheGame()
    {
        // The flag is read only after the wait, so a later switch wins.
        while (!ServicesFacade.IsInitialized)
            yield return Wait.EndOfFrame;
        Services.Game.IsLogicEnabled = _isLogicEnabled;
    }
}

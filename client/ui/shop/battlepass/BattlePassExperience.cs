/*
 * Shows the current level's progress as a caption, a figure and a slider, with a separate look
 * once the top level is reached.
 */
namespace Veltrane.Client.UI;

/// <summary>How far it is to the next level of the pass.</summary>
public sealed class BattlePassExperience : Component
{
    [Setting]
    internal Label _captionToNextLevel = null!;

    [Setting]
    internal Label _captionExperience = null!;

    [Setting]
    internal Slider _sliderExperience = null!;

    /// <summary>
    /// Without a pass the comparison is with null and gives false.
    /// </summary>
    public static bool IsAtTop =>
        BattlePassLib.GetCurrentLevel() >= Services.Game.User.BattlePass?.Config?.GetMaxLevel();

    public void Refresh()
    {
        var (gained, needed) = (BattlePassLib.GetCurrentLevelExperience(), BattlePassLib.GetNextLevelExperience());
        _captionToNextLevel.Text = IsAtTop
            ? Localization.Get("captionMaxBattlePassLevelReached")
            : Localization.Format("captionToNextLevelDotFormat", BattlePassLib.GetCurrentLevel() + 1);
        _captionExperience.ShowText(IsAtTop ? null : $"{gained}/<color=#6CC0C1>{needed}</color>");
        // A needed of 0 fills the slider instead of being divided by; 30 of 120 gives 0.25.
        _sliderExperience.Value = IsAtTop || needed == 0 ? 1 : (float)gained / needed;
    }
}

/*
 * Looks up an interface sound by its name and hands the clip to FxPlayer under the single category
 * "UI", at FxPlayer's default volume and pitch. The lookup is filled from the configured list in
 * OnRegistered, so names played before that only log a warning.
 */
namespace Veltrane.Client.Scene;

/// <summary>Plays the sounds of the interface by name.</summary>
public sealed class GuiFxPlayer : DroskSingleton<GuiFxPlayer>
{
    public const string Category = "UI";
    public const string ButtonClickCategory = "click";
    public const string RecipeSelected = "recipe_selected";
    public const string CraftSuccess = "craft_success";
    public const string NewQuest = "ui_new_quest";
    public const string DialogStarted = "dialog_started";
    public const string DialogNextPhrase = "dialog_next_phrase";
    public const string RobotExit = "robot_exit";
    public const string DragDrop = "dragdrop";

    private static readonly ILog Log = LogManager.GetLogger<GuiFxPlayer>();

    [Setting]
    internal List<EffectSound> _effects = [];

    private readonly Dictionary<string, AudioClip> _effectsDictionary = [];

    public void Play(string effect)
    {
        // With no FxPlayer instance a known effect is dropped without a warning.
        if (_effectsDictionary.TryGetValue(effect, out var clip))
            FxPlayer.Instance?.Play(clip, Category);
        else
            Log.Warn($"Audio clip {effect} is not found. Clip will not be played");
    }

    protected override void OnRegistered()
    {
        // When a name is listed twice, the later clip replaces the earlier.
        foreach (var (name, clip) in _effects)
            _effectsDictionary[name] = clip;
    }

    /// <summary>The clip of one effect.</summary>
    public sealed record EffectSound(string EffectName, AudioClip Clip);
}

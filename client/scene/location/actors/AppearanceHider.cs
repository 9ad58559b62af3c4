/*
 * Collects an object's renderers, sounds, particles and canvases once at creation, then switches
 * them together. Cutscene and dialog changes each look up the current config's list of tags and
 * pass it to HideIfListed, which compares it with this object's tags. ToggleEnable does the
 * switching and remembers the last state in a field that both rules share.
 */
namespace Veltrane.Client.Scene;

/// <summary>Hides and silences an object while a cutscene or a dialog that shows its own stand-in names one of its tags.</summary>
public sealed class AppearanceHider : Component
{
    [Setting]
    internal string[] _tags = [];

    private Component[] _switches = [];
    private Component[] _objects = [];
    private bool _enabled = true;

    protected override void OnCreate()
    {
        _switches =
        [
            .. GetAllInChildren<SkinnedMeshRenderer>(),
            .. GetAllInChildren<MeshRenderer>(),
            .. GetAllInChildren<AudioSource>(),
        ];
        // These are switched through their whole scene object, so inactive ones are gathered too;
        // the parts above are switched by their own Enabled.
        _objects =
        [
            .. GetAllInChildren<ParticleSystem>(includeInactive: true),
            .. GetAllInChildren<Canvas>(includeInactive: true),
        ];
        Services.CutsceneService.OnCutsceneChanged += ApplyCutsceneRule;
        Services.DialogService.OnDialogChanged += ApplyDialogRule;
        // A cutscene or dialog already under way raised its event before this object subscribed,
        // so its rule is applied by hand.
        if (Services.Game.CutsceneManager.Cutscene is not null)
            ApplyCutsceneRule();
        if (Globals.Configs.DialogTable.Find(Services.Game.CurrentUser?.CurrentDialogId) is not null)
            ApplyDialogRule();
    }

    protected override void OnDestroy()
    {
        Services.CutsceneService.OnCutsceneChanged -= ApplyCutsceneRule;
        Services.DialogService.OnDialogChanged -= ApplyDialogRule;
    }

    private void ApplyCutsceneRule() => HideIfListed(Services.Game.CutsceneManager.Cutscene?.Config.PrefabTagsForHide);

    private void ApplyDialogRule() =>
        HideIfListed(Globals.Configs.DialogTable.Find(Services.Game.CurrentUser?.CurrentDialogId)?.PrefabTagsForHide);

    /// <summary>
    /// With no list, as when nothing is playing, the object is shown; one shared tag is enough to
    /// hide it.
    /// </summary>
    private void HideIfListed(ConfigList<string>? hiddenTags) =>
        ToggleEnable(hiddenTags is null || !_tags.Any(hiddenTags.Contains));

    private void ToggleEnable(bool isShown)
    {
        if (isShown == _enabled)
            return;

        _enabled = isShown;
        foreach (var part in _switches)
            part.OrNull()?.Enabled = isShown;
        foreach (var part in _objects)
            part.OrNull()?.SceneObject.Active = isShown;
    }
}

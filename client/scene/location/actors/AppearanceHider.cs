namespace Veltrane.Client.Scene;

/// <summary>Hides and silences an object while a cutscene or a dialog that shows its own stand-in names one of its tags.</summary>
public sealed class AppearanceHider : Component
{
    [Setting]
    internal string[] _tags = [];

    private Component[] _switches = [];
    private Component[] _objects = [];
    private Cutscene? _cutscene;
    private string? _dialogId;
    private bool _isShown = true;

    protected override void OnCreate()
    {
        _switches =
        [
            .. GetAllInChildren<SkinnedMeshRenderer>(),
            .. GetAllInChildren<MeshRenderer>(),
            .. GetAllInChildren<AudioSource>(),
        ];
        _objects =
        [
            .. GetAllInChildren<ParticleSystem>(includeInactive: true),
            .. GetAllInChildren<Canvas>(includeInactive: true),
        ];
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        var game = Services.Game;
        if (game.CutsceneManager.Cutscene != _cutscene)
        {
            _cutscene = game.CutsceneManager.Cutscene;
            HideIfListed(_cutscene?.Config.PrefabTagsForHide);
        }
        if (game.CurrentUser?.CurrentDialogId != _dialogId)
        {
            _dialogId = game.CurrentUser?.CurrentDialogId;
            HideIfListed(Globals.Configs.DialogTable.Find(_dialogId)?.PrefabTagsForHide);
        }
    }

    private void HideIfListed(ConfigList<string>? hiddenTags)
    {
        var isShown = hiddenTags is null || !_tags.Any(hiddenTags.Contains);
        if (isShown == _isShown)
            return;

        _isShown = isShown;
        foreach (var part in _switches)
            part.OrNull()?.Enabled = isShown;
        foreach (var part in _objects)
            part.OrNull()?.SceneObject.Active = isShown;
    }
}

/*
 * LateUpdate waits for an avatar, then switches the component off and builds one presenter per
 * data entry: it finds the template by name, instantiates it under the named child and calls Init.
 * An entry whose template or parent is missing is logged and skipped, and the rest are still
 * built.
 */
namespace Veltrane.Client.UI;

/// <summary>Makes its presenters from their templates, as soon as there is an avatar to present.</summary>
public sealed class UIParameterPresentersController : Component
{
    private static readonly ILog Log = LogManager.GetLogger<UIParameterPresentersController>();

    [Setting]
    internal List<SceneObject?> _templatesList = [];

    [Setting]
    internal List<ParameterPresenterData> _dataList = [];

    private readonly List<IParameterPresenter> _createdList = [];

    protected override void LateUpdate()
    {
        if (Services.Game.CurrentAvatar is null)
            return;

        // Ends the per-frame polling. It comes before the building, so an exception there is not
        // repeated every frame.
        Enabled = false;
        foreach (var presenter in _createdList)
            presenter.SelfDestruct();
        foreach (var data in _dataList)
        {
            if (FindTemplate(data.TemplateName) is not { } template)
                continue;
            if (Transform.Find(data.ParentName) is { } parent)
            {
                var presenter = template.Instantiate(parent).Require<IParameterPresenter>();
                presenter.Init(data);
                _createdList.Add(presenter);
            }
            else
                Log.Error($"Child {data.ParentName} is not found for parameter presenter at {SceneObject.Path}");
        }
    }

    private SceneObject? FindTemplate(string name)
    {
        // The first template with the name wins; empty slots are logged only if the search passes
        // them.
        foreach (var (index, template) in _templatesList.Index())
        {
            if (template is null)
                Log.Error($"Presenter template {index} is empty at {SceneObject.Path}");
            else if (template.Name == name)
                return template;
        }
        Log.Error(
            $"Presenter template {name} is not among [{string.Join(", ", _templatesList.Select(template => template?.Name))}] at {SceneObject.Path}"
        );
        return null;
    }
}

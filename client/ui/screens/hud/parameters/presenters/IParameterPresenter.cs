namespace Veltrane.Client.UI;

/// <summary>Which presenter to make, and under which child of the controller.</summary>
/// <param name="Icon">The name of a built-in sprite.</param>
public sealed record ParameterPresenterData(
    string TemplateName,
    string ParentName,
    string? Icon = null,
    Color Color = default
);

/// <summary>Something that a <see cref="UIParameterPresentersController"/> makes to show a value of the avatar's.</summary>
public interface IParameterPresenter
{
    SceneObject SceneObject { get; }

    void SelfDestruct();

    void Init(ParameterPresenterData data);
}

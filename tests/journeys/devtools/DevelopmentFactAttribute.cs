namespace Veltrane.Journeys;

/// <summary>A journey through the developer menu, which a release build does not have.</summary>
internal sealed class DevelopmentFactAttribute : FactAttribute
{
    public DevelopmentFactAttribute() =>
        Skip = App.IsDevelopmentBuild ? null : "Only a development build has the menu.";
}

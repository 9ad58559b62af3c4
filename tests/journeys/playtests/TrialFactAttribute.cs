namespace Veltrane.Journeys;

/// <summary>A play test in one of the developers' trial places, which a release build does not ship.</summary>
internal sealed class TrialFactAttribute : FactAttribute
{
    public TrialFactAttribute() =>
        Skip = App.IsDevelopmentBuild ? null : "Only a development build ships the trial places.";
}

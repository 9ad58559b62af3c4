/*
 * Joins a location type, held by id, to a description that is passed through Localize on each
 * read, while Title is returned as stored.
 */
namespace Veltrane.Configs;

/// <summary>A kind of location that a script recommends.</summary>
public sealed class RecommendationConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? LocationTypeId { get; init; }
    public LocationTypeConfig? LocationTypeIdRef => Resolve(ref field, LocationTypeId);
}

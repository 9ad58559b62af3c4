namespace Veltrane.Client.DevTools;

/// <summary>Whose parameter a row shows.</summary>
public enum ParameterSource
{
    User,
    Location,
}

/// <summary>A parameter in the editor's list or in the stored selection.</summary>
public sealed class EditParametersData
{
    public string Id { get; init; } = "";
    public long Value { get; set; }
    public bool IsSelected { get; set; }
    public ParameterSource Source { get; init; }

    /// <summary>Whether <see cref="Value"/> was typed, and has yet to be written.</summary>
    internal bool IsEdited { get; set; }

    /// <summary>What the game holds now; -1 while there is no such holder.</summary>
    internal long CurrentValue => ContainerOf(Source)?.Get(Id) ?? -1;

    internal static ParameterContainer? ContainerOf(ParameterSource source) =>
        source switch
        {
            ParameterSource.User => Services.Game.CurrentUser?.Parameters,
            ParameterSource.Location => Services.Game.CurrentLocation?.Parameters,
            _ => throw new ArgumentOutOfRangeException(nameof(source)),
        };
}

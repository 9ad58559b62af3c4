namespace Veltrane.Model.World;

/// <summary>Questions about a template that take the whole template table to answer.</summary>
public static class LocationObjectConfigExtensions
{
    /// <summary>Whether the template is what another one turns into in a raid.</summary>
    public static bool IsPvpObject(this LocationObjectConfig config) => config.FindPvpOriginal() is not null;

    /// <summary>The first template that turns into this one in a raid.</summary>
    public static LocationObjectConfig? FindPvpOriginal(this LocationObjectConfig config) =>
        Globals.Configs.LocationObjectTable.Values.FirstOrDefault(template =>
            template.PvpLocationObjectId == config.Key
        );
}

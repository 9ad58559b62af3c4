namespace Veltrane.Model.Script.Commands;

/// <summary>The objects of one template in a location, those that left play in this tick included.</summary>
public sealed class CountLocationObjectsCommand() : ScriptNumber("locationObjectId:locationObject")
{
    protected override long Compute(ScriptCall call)
    {
        var (id, count) = (call.Text("locationObjectId"), 0);
        foreach (var entry in call.SubjectAs<Location>().LocationObjects)
            count += entry.TemplateIdRef.Key == id ? 1 : 0;
        return count;
    }
}

/// <summary>The objects of a set of templates in a location, those that left play in this tick included.</summary>
public sealed class CountLocationObjectsFromSetCommand() : ScriptNumber("locationObjectSetId:locationObjectSet")
{
    protected override long Compute(ScriptCall call)
    {
        var (set, count) = (Find(Tables.LocationObjectSetTable, call.Text("locationObjectSetId")), 0);
        foreach (var entry in call.SubjectAs<Location>().LocationObjects)
            count += set.LocationObjects.Contains(entry.TemplateIdRef.Key) ? 1 : 0;
        return count;
    }
}

/// <summary>The workbenches of a location that are making something.</summary>
public sealed class CountActiveWorkbenchesCommand() : ScriptNumber("recipeId:workbenchRecipe")
{
    protected override string FailsAs => "CountActiveWorkbenches";

    protected override long Compute(ScriptCall call)
    {
        // The recipe must exist, but a workbench counts whichever recipe it runs.
        Find(Tables.WorkbenchRecipeTable, call.Text("recipeId"));
        var count = 0;
        foreach (var entry in call.SubjectAs<Location>().LocationObjects)
            count += entry.Workbench is { AnyItemInProgress: true } ? 1 : 0;
        return count;
    }
}

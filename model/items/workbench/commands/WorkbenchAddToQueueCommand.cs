/*
 * Queues one craft of a recipe at a workbench in exchange for its ingredients. Execute looks the
 * recipe up, refuses it if the workbench's level or result cells do not allow it, and only then
 * takes the items and extends the queue. The recipe id is among the encoded fields, because the
 * game rebuilds a command from them before running it.
 */
namespace Veltrane.Model.Items;

/// <summary>Pays the ingredients of one craft and queues it. The caller makes sure that they are all there.</summary>
public sealed class WorkbenchAddToQueueCommand : WorkbenchCommand
{
    private readonly string _recipeId;

    public WorkbenchAddToQueueCommand(ILocationObject locationObjectWithWorkbench, string recipeId)
        : base(locationObjectWithWorkbench) => _recipeId = recipeId;

    public WorkbenchAddToQueueCommand(IDecoder decoder)
        : base(decoder) => _recipeId = decoder.DecodeRequiredString("RecipeId");

    public override string Name => nameof(WorkbenchAddToQueueCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("RecipeId", _recipeId);
        base.EncodeFields(encoder);
    }

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        var recipe = Globals.Configs.WorkbenchRecipeTable[_recipeId];
        if (!IsRecipeAvailable(workbench.Config, workbench.Level))
            throw new InvalidOperationException(
                $"Recipe is not available for level, details => recipeId: {_recipeId}, workbenchLevel: {workbench.Level}"
            );
        if (workbench.GetAddRecipeToQueueIndex(_recipeId) < 0)
            throw new InvalidOperationException(
                $"Workbench '{workbench.Config.Key}' has no result cell for recipe [{_recipeId}]"
            );

        // Both checks come before this line because a failed command is not rolled back, so a
        // later refusal would lose the ingredients.
        GlobalInventoriesHelper.InReach().TakeItems(recipe.ItemSetIdRef.Required().Items);
        workbench.AddRecipeToQueue(_recipeId);
    }

    /// <summary>
    /// TakeWhile stops at the first level above the given one, so the levels must come in ascending
    /// order: at level 2 of 1, 2, 3 it searches 1 and 2.
    /// </summary>
    private bool IsRecipeAvailable(WorkbenchConfig config, int level) =>
        WorkbenchLib
            .GetAvailableWorkbenchLevels(config)
            .TakeWhile(reached => reached.Level <= level)
            .Any(reached => reached.WorkbenchRecipesList.Any(recipe => recipe.Key == _recipeId));
}

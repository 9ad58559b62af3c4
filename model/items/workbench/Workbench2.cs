namespace Veltrane.Model.Items;

/// <summary>A production queue that makes one craft at a time into its result cells, and catches up after an absence.</summary>
public sealed class Workbench2 : TickObject
{
    public const int WorkbenchResultInventoryCapacity = 9999;

    private const int FirstLevel = 1;

    private readonly List<Workbench2QueueElement> _queue = [];

    public Workbench2(WorkbenchConfig config)
    {
        TickAt = EveryTick;
        Config = config;
        ResultItems = new InventoryBag(
            WorkbenchResultInventoryCapacity,
            InventoryInteractionType.PutAndTake,
            new Identity(),
            config.Key
        );
        Level = FirstLevel;
        WorkbenchSlotsCount = CalculateDefaultSlotsCount(config);
    }

    public Workbench2(IDecoder decoder)
        : base(decoder)
    {
        Config = Globals.Configs.WorkbenchTable[decoder.DecodeRequiredString("TemplateId")];
        ResultItems = InventoryBag.ReadOrCreate(
            decoder,
            "ResultItems",
            WorkbenchResultInventoryCapacity,
            InventoryInteractionType.PutAndTake,
            Config.Key
        );
        _queue.AddRange(
            decoder.DecodeListOrEmpty("ProgressQueue").Select(element => new Workbench2QueueElement(element))
        );
        Progress = decoder.DecodeObjectOrNull("Progress") is { } progress ? new Workbench2Progress(progress) : null;
        Level = LoadLevel(decoder, Config);
        WorkbenchSlotsCount = decoder.DecodeIntOrDefault("WorkbenchSlotsCount", CalculateDefaultSlotsCount(Config));
    }

    public WorkbenchConfig Config { get; }

    public InventoryBag ResultItems { get; }

    /// <summary>At most one element for each result cell; the one in production is the first.</summary>
    public IReadOnlyList<Workbench2QueueElement> ProgressQueue => _queue;

    public Workbench2Progress? Progress { get; private set; }

    public int Level { get; private set; }

    /// <summary>The number of result cells that are open.</summary>
    public int WorkbenchSlotsCount { get; private set; }

    public Action? OnQueueChangeAction { get; set; }

    public bool AnyItemInProgress => _queue.Count > 0;

    /// <summary>The cells that cost nothing are open from the start.</summary>
    public static int CalculateDefaultSlotsCount(WorkbenchConfig config) =>
        config.ResultSlotCosts.Count(price => price.Amount == 0);

    public void UpgradeLevel(int levels) => Level += levels;

    public void UpgradeSlots(int slots) => WorkbenchSlotsCount += slots;

    public Workbench2QueueElement? GetQueueElement(int index)
    {
        foreach (var element in _queue)
        {
            if (element.InventoryIndex == index)
                return element;
        }

        return null;
    }

    /// <summary>
    /// The result cell that one more craft of a recipe would use, or -1: the running cell, else one queued with the
    /// recipe, else one holding its result, else an empty one, as long as the stack would not overflow.
    /// </summary>
    public int GetAddRecipeToQueueIndex(string recipeId)
    {
        if (!Globals.Configs.WorkbenchRecipeTable.TryGetValue(recipeId, out var recipe))
            return Item.NoIndex;

        var result = recipe.ResultItem.Required();
        var stackSize = result.ItemIdRef.Required().StackSize;
        int? queued = null,
            holding = null,
            empty = null;
        for (var cell = 0; cell < WorkbenchSlotsCount; cell++)
        {
            var element = GetQueueElement(cell);
            var item = ResultItems.ItemAtIndex(cell);
            if (
                (element is not null && element.WorkbenchRecipeConfigId != recipeId)
                || (item is not null && item.ItemId != result.ItemId)
            )
                continue;

            var expected = (item?.Quantity ?? 0) + result.Amount * (element?.CraftsCount ?? 0);
            if (expected + result.Amount > stackSize)
                continue;

            if (element is not null && cell == Progress?.CurrentIndex)
                return cell;

            if (element is not null)
                queued ??= cell;
            else if (item is not null)
                holding ??= cell;
            else
                empty ??= cell;
        }

        return queued ?? holding ?? empty ?? Item.NoIndex;
    }

    /// <summary>Queues one craft, if a cell can take it; production starts at the next tick.</summary>
    public void AddRecipeToQueue(string recipeId)
    {
        var cell = GetAddRecipeToQueueIndex(recipeId);
        if (cell < 0)
            return;

        if (GetQueueElement(cell) is { } element)
            element.CraftsCount++;
        else
            _queue.Add(new Workbench2QueueElement(recipeId, cell));

        OnQueueChangeAction?.Invoke();
        TickAt = EveryTick;
    }

    /// <summary>Drops every craft queued for a result cell.</summary>
    public void DiscardProductionInSlot(int index)
    {
        if (GetQueueElement(index) is not { } element)
            return;

        _queue.Remove(element);
        if (Progress?.CurrentIndex != index)
            return;

        Progress = null;
        OnQueueChangeAction?.Invoke();
        TickAt = EveryTick;
    }

    /// <summary>The units of money that would finish the running craft; 0 when none runs or it is already due.</summary>
    public int CalculateAccelerationCost(int ticksPerMoneyUnit)
    {
        var remaining = (Progress?.EndAt ?? 0) - Game.Instance.Ticks;
        return remaining > 0 && ticksPerMoneyUnit > 0
            ? (int)((remaining + ticksPerMoneyUnit - 1) / ticksPerMoneyUnit)
            : 0;
    }

    /// <summary>Brings the end of the running craft forward, but not to before now.</summary>
    public void Accelerate(long ticks)
    {
        if (Progress is null)
            return;

        Progress = Progress with { EndAt = Math.Max(Progress.EndAt - ticks, Game.Instance.Ticks) };
        TickAt = Progress.EndAt;
    }

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("TemplateId", Config.Key);
        encoder.Encode("ResultItems", ResultItems);
        encoder.Encode("ProgressQueue", _queue);
        encoder.EncodeNotNull("Progress", Progress);
        encoder.Encode("Level", Level);
        encoder.Encode("WorkbenchSlotsCount", WorkbenchSlotsCount);
    }

    protected override void Process(long now)
    {
        TryStartProgress(now);
        while (CommitProgress(now)) { }
    }

    /// <summary>A saved level is cut to the levels that the workbench has today.</summary>
    private static int LoadLevel(IDecoder decoder, WorkbenchConfig config) =>
        decoder.Has("Level")
            ? Math.Max(
                FirstLevel,
                Math.Min(WorkbenchLib.GetAvailableWorkbenchLevels(config).Count, decoder.DecodeInt("Level"))
            )
            : FirstLevel;

    private bool TryStartProgress(long startAt)
    {
        if (Progress is not null || _queue is not [var head, ..])
            return false;

        Progress = new Workbench2Progress(head.InventoryIndex, startAt, startAt + head.Recipe.Duration);
        TickAt = Progress.EndAt;
        OnQueueChangeAction?.Invoke();
        return true;
    }

    /// <summary>Finishes the running craft if it is due; true when that started another.</summary>
    private bool CommitProgress(long now)
    {
        if (Progress is not { EndAt: var endAt, CurrentIndex: var cell })
            return false;

        if (now < endAt)
        {
            TickAt = endAt;
            return false;
        }

        var element =
            GetQueueElement(cell)
            ?? throw new InvalidOperationException(
                $"Workbench '{Config.Key}' has nothing queued for its running cell {cell}"
            );
        CompleteProduction(element);
        if (element.CraftsCount < 1)
            _queue.Remove(element);
        Progress = null;

        // The next craft starts when this one ended, not now, so time spent away counts in full.
        return TryStartProgress(endAt);
    }

    private void CompleteProduction(Workbench2QueueElement element)
    {
        var recipe = element.Recipe;
        var result = recipe.ResultItem.Required();
        var kind =
            result.ItemIdRef ?? throw new InvalidOperationException($"Unexpected result itemId, {result.ItemId}");

        InventoryLib.ForceCreateItem(ResultItems, element.InventoryIndex, kind, result.Amount);
        element.CraftsCount--;
        Platform.Track(
            "WorkbenchCreateItem",
            new()
            {
                ["WorkbenchId"] = Config.Key,
                ["RecipeId"] = recipe.Key,
                ["ItemId"] = result.ItemId,
                ["Quantity"] = result.Amount,
            }
        );
        CraftLib.CountProgress(recipe.ProgressParameterId);
        OnQueueChangeAction?.Invoke();
    }
}

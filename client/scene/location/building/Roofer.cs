namespace Veltrane.Client.Scene;

/// <summary>Roofs every cell that cannot be reached from outside without crossing a wall.</summary>
public sealed class Roofer : AbstractService, IPathFinderVisit<Cell>
{
    private const float RoofHeight = 4;

    private readonly PathFinder<Cell> _pathFinder;
    private SceneObject? _template;

    /// <summary>Row by row, like the marks; empty until the last roof has been made.</summary>
    private SceneObject[] _roofs = [];
    private bool[] _visit = [];
    private int _width;
    private Cell? _startCell;

    public Roofer() => _pathFinder = new(this);

    /// <summary>The parent of all roofs, which building mode hides to look inside.</summary>
    public SceneObject? RoofRoot
    {
        get => field.OrNull();
        private set;
    }

    public void Init(int width, int height, float cellWidth, float cellHeight)
    {
        Release();
        var corner = BuildService.CellGridWorldZero;
        RoofRoot = SceneObject.Spawn("RoofCells").At(MathF.Truncate(corner.X), RoofHeight, MathF.Truncate(corner.Y));
        if (!_template.IsAlive())
            ResourcesManager.GetLoadingResource(
                Globals.Configs.ClientConstants.RoofResourceId,
                template => _template = template
            );
        if (width > 0 && height > 0)
            BuildingController.Instance?.StartCoroutine(CreateRoofs(width, height, new(cellWidth, cellHeight)));
    }

    /// <summary>The request is never taken back: from now on the roofs follow the grid in every frame.</summary>
    public void SetShouldUpdateRoofMap(Cell startCell) => _startCell = startCell;

    public void Release() => (_roofs, _startCell) = ([], null);

    public override void UpdateService()
    {
        if (_roofs.Length > 0 && _startCell is not null)
            UpdateRoofMap(_startCell);
    }

    public bool IsVisit(Cell node) => _visit[IndexOf(node)];

    public bool Open(Cell node) => true;

    private int IndexOf(Cell cell) => cell.Position.X + _width * cell.Position.Y;

    private IEnumerable<Wait> CreateRoofs(int width, int height, Vector2 cellSize)
    {
        while (!_template.IsAlive())
            yield return Wait.NextFrame;

        // All in one frame, while the place is still loading: made one a frame, the roofs of a whole base came
        // seconds after the player could look at it, so every arrival showed the rooms open to the sky.
        var roofs = new SceneObject[width * height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var roof = roofs[x + width * y] = _template
                    .Instantiate(RoofRoot)
                    .At((cellSize * new Vector2(x + 0.5f, y + 0.5f)).OnGround());
                roof.Active = false;
            }
        }
        (_roofs, _visit, _width) = (roofs, new bool[roofs.Length], width);
    }

    private void UpdateRoofMap(Cell startCell)
    {
        Array.Clear(_visit);
        _pathFinder.Start(startCell);
        while (_pathFinder.TryAdvance(out var reached))
            _visit[IndexOf(reached.Node)] = true;
        for (var i = 0; i < _roofs.Length; i++)
            _roofs[i].Active = !_visit[i];
    }
}

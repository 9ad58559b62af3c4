/*
 * Maps building cells to the decor whose colliders overlap them, then shows or hides that decor as
 * cell slots change. The map is built at the first slot change or by EnsureBuildingCellDecorMap,
 * and kept until ClearDecorMap. Building reads the colliders and then has them disabled, so it
 * must run while the decor's colliders are still on.
 */
namespace Veltrane.Client.Scene;

/// <summary>Hides the decor in every building cell that has a floor or furniture.</summary>
public sealed class LocationDecorService
{
    private const int CollidersPerCell = 10;

    private static readonly ILog Log = LogManager.GetLogger<LocationDecorService>();

    private readonly Collider[] _colliders = new Collider[CollidersPerCell];
    private Dictionary<Cell, List<LocationDecor>>? _buildingCellDecorMap;

    public LocationDecorService(BuildService buildService)
    {
        ArgumentNullException.ThrowIfNull(buildService);
        CellSlot.OnChangeSlot += SlotChanged;
    }

    /// <summary>Raised once the decor's colliders have served their purpose.</summary>
    public event Action? DisableColliders;

    public void FireDisableColliders()
    {
        foreach (var decor in Stage.FindAll<LocationDecor>(includeInactive: true))
            decor.DisableCollider();
        DisableColliders?.Invoke();
    }

    public void ClearDecorMap() => _buildingCellDecorMap = null;

    public void EnsureBuildingCellDecorMap() => _buildingCellDecorMap ??= InitDecorMap();

    public void SlotChanged(CellSlot slot) => ToggleDecorInBuildingCell(slot.Cell);

    private void ToggleDecorInBuildingCell(Cell changedCell)
    {
        var map = _buildingCellDecorMap ??= InitDecorMap();
        // A cell gets an entry only if its box met some collider, so bare ground ends up here too.
        // A cell with colliders but no decor has an empty list and passes quietly.
        if (!map.TryGetValue(changedCell, out var decorInCell))
        {
            Log.Error($"Decor has not been calculated for building cell {changedCell.Position}");
            return;
        }

        // A bush on an edge stays away until every cell that it reaches into is bare.
        foreach (var decor in decorInCell)
            decor.SetVisible(map.All(entry => entry.Key.IsBare || !entry.Value.Contains(decor)));
    }

    private Dictionary<Cell, List<LocationDecor>> InitDecorMap()
    {
        var map = new Dictionary<Cell, List<LocationDecor>>();
        foreach (var cell in BuildingController.Instance?.Cells.Values ?? [])
        {
            var found = PhysicsWorld.OverlapBox(
                cell.CenterWorldPosition,
                new(cell.Size / 2),
                Quaternion.Identity,
                _colliders
            );
            // The buffer is shared by all cells, so places past the found count may still hold an
            // earlier cell's colliders: after 4 hits and then 2, indexes 2 and 3 are stale.
            if (found > 0)
                map[cell] =
                [
                    .. _colliders.Take(found).Select(collider => collider.Get<LocationDecor>()).OfType<LocationDecor>(),
                ];
        }
        Array.Clear(_colliders);
        FireDisableColliders();
        return map;
    }
}

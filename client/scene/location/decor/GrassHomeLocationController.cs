namespace Veltrane.Client.Scene;

/// <summary>A patch of grass at home, which is gone while a floor lies on its cell.</summary>
public sealed class GrassHomeLocationController : Component
{
    private CellSlot? _slot;

    protected override void OnStart() => StartCoroutine(FindFloor());

    protected override void OnDestroy() => CellSlot.OnChangeSlot -= OnChangeSlot;

    private IEnumerable<Wait> FindFloor()
    {
        // The grid comes with the game's logic, which may be put into the scene some frames after the grass.
        while (LocationController.Instance is null)
            yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        if (
            Services.Game.CurrentUser?.IsAtHome() != true
            || BuildingController.Instance?.GetCellOnPosition(Transform.Position.XZ) is not { } cell
        )
            yield break;

        _slot = cell.Floor;
        CellSlot.OnChangeSlot += OnChangeSlot;
        OnChangeSlot(_slot);
    }

    private void OnChangeSlot(CellSlot slot)
    {
        if (slot == _slot)
            SceneObject.Active = slot.IsEmpty;
    }
}

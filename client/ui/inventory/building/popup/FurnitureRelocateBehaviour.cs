/*
 * Carries one move of a real object from start to end. Init records the slot, position and angle
 * it had, fades the view and hands the object to the screen to be led about. AcceptRelocate sends
 * the new position and changes slots; CancelRelocate restores what was recorded. Both end in
 * Finish, which resets the view, the popup and the screen and forgets the move.
 */
namespace Veltrane.Client.UI;

/// <summary>Moves a piece of furniture. It is the real object that is led about, so cancelling has to put it back.</summary>
public sealed class FurnitureRelocateBehaviour : Component
{
    private const float MovingFade = 0.5f;

    /// <summary>
    /// Null when nothing is being moved; accepting or cancelling then does nothing.
    /// </summary>
    private Move? _move;

    public void Init(BaseLocationView? view, UIScreenBuilding screen, FurniturePopup popup)
    {
        if (view is null)
            throw new InvalidOperationException("View is null");

        var model =
            view.Model ?? throw new InvalidOperationException($"Model is null for view {view.SceneObject.Name}");
        var slot =
            BuildingClientLib.Grid.GetSlotByLocationObject(model)
            ?? throw new InvalidOperationException("Default state for relocate not found");
        // Recorded before the screen gets the object, or there would be no true starting point to
        // return to.
        _move = new(screen, popup, view, model, slot, model.Position, model.Angle);
        view.SetFade(MovingFade);
        screen.SetMovingLocateObject(view, BuildingClientLib.RecipeOf(model), model, slot);
    }

    public void AcceptRelocate()
    {
        if (_move is not { Model: var model } move)
            return;

        move.View.SetFade(1);
        // A refusal keeps the move open, so the player can try another place or cancel.
        if (!move.Screen.CanPlacement)
        {
            move.Screen.ShowPlacementError();
            return;
        }

        Services.ModelService.ProcessCommand(new RelocateObjectCommand(model, model.Position));
        // The old slot is emptied before the new one is filled. Dropped back on its own cell, the
        // object would otherwise be wiped from the slot it had just been given.
        move.DefaultSlot.LocationObject = null;
        BuildingClientLib.Grid.GetCellByPosition(model.Position)?.Furniture.LocationObject = model;
        Finish(move);
    }

    public void CancelRelocate()
    {
        if (
            _move is not { Model: var model } move
            || !move.View.IsAlive()
            || BuildingController.Instance is not { } grid
        )
            return;

        move.View.SetFade(1);
        // Set directly, which also undoes the turns that were sent while moving.
        model.Angle = move.DefaultAngle;
        // The model is cleared from its slots before the first one gets it back; the other way
        // round would empty that one too.
        grid.ClearModelFromSlots(model);
        move.DefaultSlot.LocationObject = model;
        model.SetTeleportPosition(move.DefaultPosition);
        Finish(move);
        // Comes after Finish, when the move is already forgotten, so a CancelBuild that led back
        // here would return at once.
        move.Screen.CancelBuild();
    }

    /// <summary>
    /// Only forgets the move: the object stays where it is and the faces do not change.
    /// </summary>
    public void Complete() => _move = null;

    private void Finish(Move move)
    {
        move.View.SynchronizeView(instant: true);
        move.Popup.SetState(FurniturePopup.FurniturePopupState.DefaultState);
        move.Screen.SetMovingLocateObject(null, null, null, null);
        Complete();
    }

    private sealed record Move(
        UIScreenBuilding Screen,
        FurniturePopup Popup,
        BaseLocationView View,
        ILocationObject Model,
        CellSlot DefaultSlot,
        MPoint DefaultPosition,
        int DefaultAngle
    );
}

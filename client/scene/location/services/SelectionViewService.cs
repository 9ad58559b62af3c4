namespace Veltrane.Client.Scene;

/// <summary>Puts a marker under the object that the player would use.</summary>
public sealed class SelectionViewService : AbstractService
{
    public const string MarkerName = "SelectableMarker";

    /// <summary>A wall stands on the edge of a floor, which would cover half of its marker.</summary>
    private const float WallCorrection = 0.25f;

    private SceneObject? _marker;
    private ILocationObject? _targetObj;

    public override void Initialize() => InteractionManager.Instance.CurrentUseObjectChanged += OnUseObjectChanged;

    public override void Close() => InteractionManager.Instance.CurrentUseObjectChanged -= OnUseObjectChanged;

    public override void UpdateService()
    {
        if (_targetObj is null || Services.LocationViewService.GetView(_targetObj) is not { } view)
            return;
        ShowMarker(_targetObj, view);
        _targetObj = null;
    }

    internal void OnUseObjectChanged(ILocationObject? target)
    {
        _targetObj = target;
        if (target is null)
            _marker.OrNull()?.Active = false;
    }

    private void ShowMarker(ILocationObject target, BaseLocationView view)
    {
        _marker = _marker.OrNull() ?? BuiltInAssets.Load<SceneObject>(MarkerName)?.Instantiate(null);
        if (_marker is null)
            return;

        // Off and on again, so that it plays its entrance.
        _marker.Active = false;
        var place = view.UpdateFurniturePositionOnFloor(LocationController.ModelToViewPos(target.Position));
        var radius = target.TemplateIdRef.MarkerRadius;
        _marker
            .At(view is WallLocationView ? place + Vector3.Up * WallCorrection : place)
            .Turned(0, 0)
            .Scaled(radius > 0 ? radius : 1);
        _marker.Active = true;
    }
}

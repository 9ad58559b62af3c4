namespace Veltrane.Client.UI;

/// <summary>Why something may not stand where it is being tried.</summary>
public enum BuildingClientPlacementError
{
    NoError,
    BlockingObject,
    IsOuterCell,
    NoFloor,
    IsBorderCell,
    FloorLevelIsNotMatchTarget,
}

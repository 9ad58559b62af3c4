namespace Veltrane.Client.Scene;

/// <summary>Four looks of a piece of wall. The first word is its own cell's side, the second the neighbour's; a side with a floor is an interior.</summary>
public sealed record InteriourExteriourDef(
    SceneObject? InteriourInteriour,
    SceneObject? InteriourExteriour,
    SceneObject? ExteriourInteriour,
    SceneObject? ExteriourExteriour
)
{
    private const int Looks = 4;

    public SceneObject? GetObject(int index) =>
        index switch
        {
            0 => ExteriourExteriour,
            1 => ExteriourInteriour,
            2 => InteriourExteriour,
            3 => InteriourInteriour,
            _ => null,
        };

    public void SetState(bool isFloor, bool isNeighbourFloor)
    {
        // Compared as objects, because one may serve for several looks.
        var chosen = GetObject((isFloor ? 2 : 0) + (isNeighbourFloor ? 1 : 0));
        for (var i = 0; i < Looks; i++)
            GetObject(i)?.Active = GetObject(i) == chosen;
    }
}

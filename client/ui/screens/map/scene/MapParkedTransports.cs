namespace Veltrane.Client.UI;

/// <summary>
/// The player's vehicles where they stand: at the place a ride ended, or at home, where a walk or a run sends them. The
/// one the miniature is on is drawn with it instead.
/// </summary>
public sealed class MapParkedTransports : Component
{
    /// <summary>By the id of the transport.</summary>
    [Setting]
    internal Dictionary<string, SceneObject> _parked = [];

    /// <summary>
    /// Where each vehicle stands from the doorstep of the place it was left at, in the order of <see cref="_parked"/>:
    /// each keeps its own spot, so that a wide one never stands where a narrow one's neighbour would.
    /// </summary>
    [Setting]
    internal List<Vector3> _spots = [new(-12, 0, -2)];

    /// <summary>Where each one beyond the spots stands from the one before.</summary>
    [Setting]
    internal Vector3 _next = new(-8, 0, 0);

    /// <summary>Each figure once, in the order of <see cref="_parked"/>.</summary>
    private List<SceneObject>? _figures;

    /// <summary>Where the vehicle with so many figures before it in <see cref="_parked"/> stands from a doorstep.</summary>
    internal Vector3 Spot(int index) =>
        index < _spots.Count ? _spots[index] : _spots[^1] + _next * (index - _spots.Count + 1);

    protected override void LateUpdate()
    {
        var user = Services.Game.User;
        var shown = new HashSet<SceneObject>();
        _figures ??= [.. _parked.Values.Distinct()];
        foreach (var (id, figure) in _parked)
        {
            // Robots share one figure, so it stands for whichever of them the player has.
            if (
                shown.Contains(figure)
                || user.Transports.Get(id) is not { } transport
                || MapTraveller.Carries(id)
                || (transport.MapSlotId ?? user.GlobalMap.HomeSlotId) is not { } slot
            )
                continue;

            figure.Transform.Position = MapClientLib.GetIconPosition(slot) + Spot(_figures.IndexOf(figure));
            shown.Add(figure);
        }

        foreach (var figure in _parked.Values)
            figure.Active = shown.Contains(figure);
    }
}

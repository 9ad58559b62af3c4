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

    /// <summary>Where the first vehicle stands from a place's doorstep.</summary>
    [Setting]
    internal Vector3 _first = new(-12, 0, -2);

    /// <summary>Where each further one stands from the one before.</summary>
    [Setting]
    internal Vector3 _next = new(-8, 0, 0);

    protected override void LateUpdate()
    {
        var user = Services.Game.User;
        var taken = new Dictionary<string, int>();
        var shown = new HashSet<SceneObject>();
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

            var before = taken.GetValueOrDefault(slot);
            taken[slot] = before + 1;
            figure.Transform.Position = MapClientLib.GetIconPosition(slot) + _first + _next * before;
            shown.Add(figure);
        }

        foreach (var figure in _parked.Values)
            figure.Active = shown.Contains(figure);
    }
}

namespace Veltrane.Client.Core;

/// <summary>The model stands still while anybody holds a reason for it. Any object can be a reason.</summary>
public sealed class GamePauseService : AbstractService
{
    private readonly HashSet<object> _pauseReasons = [];

    public bool IsGameOnPause => _pauseReasons.Count > 0;

    public void Pause(object reason) => _pauseReasons.Add(reason);

    public void Resume(object reason) => _pauseReasons.Remove(reason);

    public override void Reset() => _pauseReasons.Clear();
}

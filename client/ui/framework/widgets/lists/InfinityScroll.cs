namespace Veltrane.Client.UI;

/// <summary>A recycling list that snaps at whatever speed it has, and stops anybody's tweens of its content.</summary>
public sealed class InfinityScroll : RecyclingScroll
{
    protected override float SnapSpeed => Velocity.Length();

    /// <summary>Snaps at once, if the list snaps at all.</summary>
    public void OnStopMoving() => DoScrewUp();

    protected override void StopGlide() => Content.KillTweens();
}

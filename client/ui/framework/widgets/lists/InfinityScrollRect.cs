namespace Veltrane.Client.UI;

/// <summary>The recycling list of the game's windows.</summary>
public sealed class InfinityScrollRect : RecyclingScroll
{
    private Tween? _scrollTweener;

    protected override float SnapSpeed => ScrewUpSpeed;

    /// <summary>Snaps at once, if the list snaps at all.</summary>
    public void StopMoving() => DoScrewUp();

    // A window fills its list in the frame in which it is made, before its first layout.
    protected override void PrepareViewport() => LayoutEngine.Flush();

    // A viewport without a size would otherwise leave the list with a single row.
    protected override int LastRowToBind(int first, int last) => last <= first ? MaxElementsCount - 1 : last;

    protected override void OnGlideStarted(Tween glide) => _scrollTweener = glide;

    protected override void StopGlide()
    {
        _scrollTweener?.Kill();
        _scrollTweener = null;
    }
}

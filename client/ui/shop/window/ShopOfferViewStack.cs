/*
 * Shows the banners in a recycling scroll with a row of bullets that follows it. SetContent
 * replaces the list, and the callback bound in OnCreate reads it by row. Update lights the current
 * bullet and, once the pause outlasts the cooldown, scrolls on by one banner. Each such move
 * restarts the pause, as does a held mouse button or a touch.
 */
namespace Veltrane.Client.UI;

/// <summary>The shop's banners, which turn by themselves while the player keeps still.</summary>
public sealed class ShopOfferViewStack : Component
{
    [Setting]
    internal RecyclingScroll _infinityScroll = null!;

    [Setting]
    internal ShopOfferViewStackElement[] _infinityElements = [];

    [Setting]
    internal UIBulletScrollBar _bulletScrollBar = null!;

    private List<ShopBannerConfig> _content = [];
    private float _cooldown;
    private float _prevMoveTime;

    /// <summary>The first banner whose middle has not scrolled past.</summary>
    private int ShownIndex
    {
        get
        {
            // Adding a half before truncating rounds to the nearest cell: with cells 400 wide, an
            // offset of 190 gives 0.975 and so 0, while 210 gives 1.025 and so 1.
            var index = (int)(
                MathF.Abs(_infinityScroll.Content.AnchoredPosition.X) / _infinityScroll.CellSize.X + 0.5f
            );
            return index < _content.Count ? index : 0;
        }
    }

    public void SetContent(IEnumerable<ShopBannerConfig> banners)
    {
        // Replaced before the scroll is given its count, because the row callback indexes this
        // list.
        _content = [.. banners];
        _bulletScrollBar.CreateBullets(_content.Count);
        _infinityScroll.SetContent(_infinityElements, _content.Count);
    }

    public void ResetCooldown() => _prevMoveTime = Time.RealSeconds;

    protected override void OnCreate()
    {
        // Turns ticks into seconds; the cast keeps the fraction that a whole-number division would
        // lose.
        _cooldown = (float)Globals.Configs.ShopBannerConstants.AutoSwipeCooldown / Globals.Configs.Units.TicksPerSecond;
        _infinityScroll.Bind(_infinityElements, (element, row) => element.SetContent(_content[row]));
        ResetCooldown();
    }

    protected override void Update()
    {
        _bulletScrollBar.SetBullet(ShownIndex);
        if (Time.RealSeconds - _prevMoveTime > _cooldown && _content.Count > 0)
        {
            ResetCooldown();
            var (next, speed) = (_infinityScroll.StartIndex + 1, _infinityScroll.MinStartScrewUpVelocity);
            // After the last banner the scroll returns to the first, with the speed multiplied by
            // the number of banners: five banners go back at five times the usual speed.
            if (next < _content.Count)
                _infinityScroll.ReachWithSpeed(next, speed, Ease.Linear);
            else
                _infinityScroll.ReachWithSpeed(0, speed * _content.Count, Ease.Linear);
        }

        if (Input.IsHeld(InputKey.MouseLeft) || Input.Touches is [_, ..])
            ResetCooldown();
    }
}

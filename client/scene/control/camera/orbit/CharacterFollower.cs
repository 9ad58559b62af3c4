/*
 * Places its object on the player and keeps the offset of the pivot, which is eased in one method
 * and applied in another. Init has to come first, since it supplies the location controller and
 * the starting offset. Events set the two stance flags, Update picks an offset from them and
 * tweens _currentOffset towards it, and UpdatePosition, left to a caller, writes that value to the
 * pivot.
 */
namespace Veltrane.Client.Scene;

/// <summary>Carries the camera's arm along with the player, and eases its length to suit the stance.</summary>
public sealed class CharacterFollower : Component, INotificationListener
{
    private LocationController? _locationController;
    private bool _battleStance;
    private bool _stealthStance;
    private Vector3 _currentOffset;
    private double _returnToCommonStanceTs;
    private Tween? _tweener;

    [Setting]
    internal Transform? _pivotPosition;

    [Setting]
    internal float _moveTime = 1;

    [Setting]
    internal Ease _ease = Ease.OutQuad;

    /// <summary>How long the camera stays close after a fight, in seconds.</summary>
    [Setting]
    internal float _delayForDefaultStance = 5;

    private AvatarLocationView? Player => _locationController.OrNull()?.PlayerView.OrNull();

    public void Init(LocationController locationController)
    {
        _locationController = locationController;
        _returnToCommonStanceTs = Time.RealSeconds;
        _currentOffset = _pivotPosition?.LocalPosition ?? Vector3.Zero;
    }

    /// <remarks>
    /// Until the avatar's view has loaded, the camera stands where the avatar does in the model, so that the first frames
    /// of a location are not seen from its corner.
    /// </remarks>
    public void UpdatePosition()
    {
        if (_locationController.OrNull() is null)
            return;
        if (Player is { } player)
            Transform.Position = player.Transform.Position;
        else if (Services.Game.CurrentAvatar is { } avatar)
            Transform.Position = LocationController.ModelToViewPos(avatar.Position);
        else
            return;
        _pivotPosition?.LocalPosition = _currentOffset;
    }

    public void EnemyAtRangeChanged(bool isEnemyAtRange)
    {
        _battleStance = isEnemyAtRange;
        // The wait starts when the enemies are gone: if that is at 100 seconds with a delay of 5,
        // the default offset is held back until after 105.
        if (!isEnemyAtRange)
            _returnToCommonStanceTs = Time.RealSeconds + _delayForDefaultStance;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // The notification serves only as a signal; the stance itself is read from the user.
        if (container.Has<NotificationStealthSwitched>())
            _stealthStance = Services.Game.User.Stealth;
    }

    protected override void OnEnable()
    {
        Services.ShootService.OnEnemyAtRangeChanged += EnemyAtRangeChanged;
        NotificationCenter.AddListener(Services.Game.CurrentUser, this);
    }

    protected override void OnDisable()
    {
        Services.ShootService.OnEnemyAtRangeChanged -= EnemyAtRangeChanged;
        NotificationCenter.RemoveAllListeners(this);
    }

    protected override void Update()
    {
        // A running tween is left to finish, so a stance that changes meanwhile is taken up by the
        // first Update after it ends.
        if (Player?.FollowerSettings is not { } settings || _tweener is { IsPlaying: true })
            return;
        // During the wait after a fight the current offset is its own target, so the distance
        // below is zero and no tween starts. Stealth does not wait: its offset is chosen at once.
        var offset = (_battleStance, _stealthStance) switch
        {
            (true, true) => settings.BattleStanceAndStealthOffset,
            (true, false) => settings.BattleStanceOffset,
            (false, true) => settings.StealthStanceOffset,
            _ => Time.RealSeconds > _returnToCommonStanceTs ? settings.DefaultOffset : _currentOffset,
        };
        if (Vector3.Distance(offset, _currentOffset) > Maths.Tiny)
            _tweener = Tweens
                .To(() => _currentOffset, value => _currentOffset = value, offset, _moveTime)
                .Eased(_ease)
                .For(this);
    }
}

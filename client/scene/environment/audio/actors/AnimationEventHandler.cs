/*
 * Routes named sound categories to the players found on this object and its ancestors. OnCreate
 * fills the lookup tables once, so players or settings added later are not seen. The public
 * methods each request one category, while Update measures the speed and then decides whether a
 * footstep is due. A subclass can supply footstep settings for particular held items, which
 * replace the default curves.
 */
namespace Veltrane.Client.Scene;

/// <summary>Turns the events of an actor's clips into sounds, and its walking into footsteps.</summary>
public class AnimationEventHandler : Component
{
    public const string AttackCategory = "attack";
    public const string AttackSpecialCategory = "attackSpecial";
    public const string DamageCategory = "damage";
    public const string DangerCategory = "danger";
    public const string OpenCategory = "open";
    public const string CloseCategory = "close";

    private protected static readonly ILog Log = LogManager.GetLogger<AnimationEventHandler>();

    [Setting]
    internal bool _shouldPlayFootsteps = true;

    /// <summary>The volume of a step, by the view's forward value.</summary>
    [Setting]
    internal Curve _footstepsForwardVolume = Curve.Constant(1);

    /// <summary>Seconds between steps, by speed.</summary>
    [Setting]
    internal Curve _footstepsThrottle = Curve.Constant(0.5f);

    /// <summary>The least forward value that makes steps, and also the least interval between two.</summary>
    [Setting]
    internal float _forwardThreshold = 0.1f;

    private readonly Dictionary<string, IEffectCategoryPlayer> _players = [];
    private readonly Dictionary<string, FootstepsSettings> _specialFootstepsSettings = [];
    private BaseLocationView? _locationView;
    /// <summary>
    /// The unscaled time before which no further step may sound.
    /// </summary>
    private float _footstepsThrottling;
    private Vector3 _oldPosition;
    /// <summary>
    /// Metres per second over the last frame that moved; it picks the interval between steps.
    /// </summary>
    private float _speed;

    protected ILocationObject? Model => _locationView?.Model;

    public virtual void Attack() => TryPlayRandomSound(AttackCategory);

    public void AttackSpecial() => TryPlayRandomSound(AttackSpecialCategory);

    public virtual void Damage() => TryPlayRandomSound(DamageCategory);

    public void Open() => TryPlayRandomSound(OpenCategory);

    public void Close() => TryPlayRandomSound(CloseCategory);

    public void Danger() => TryPlayRandomSound(DangerCategory);

    /// <summary>
    /// Called once, from OnCreate, so an override must have its settings ready by then.
    /// </summary>
    protected virtual IEnumerable<FootstepsSettings> GetSpecialFootstepsSettings() => [];

    protected void TryPlayRandomSound(string category, float? volume = null, float? pitch = null)
    {
        if (_players.TryGetValue(category, out var player))
            player.Play(volume, pitch);
        else
            Log.Warn($"Audio player for category '{category}' not found");
    }

    protected override void OnCreate()
    {
        // The walk goes from this object up to the root and later entries overwrite earlier ones,
        // so for a shared category the player on the farthest ancestor wins.
        for (var holder = Transform; holder is not null; holder = holder.Parent)
        {
            foreach (var player in holder.GetAll<IEffectCategoryPlayer>())
                _players[player.Category] = player;
        }
        _locationView = GetInParents<BaseLocationView>();
        foreach (var settings in GetSpecialFootstepsSettings())
        {
            // An item listed in two settings takes the later one.
            foreach (var itemId in settings.Items)
                _specialFootstepsSettings[itemId] = settings;
        }
    }

    protected override void Update()
    {
        var position = Transform.Position;
        // A frame without movement keeps the previous speed, and the check on the delta prevents a
        // division by zero. Moving 0.1 in 0.02 seconds gives a speed of 5.
        if (position != _oldPosition && Time.Delta > 0)
            (_speed, _oldPosition) = (Vector3.Distance(position, _oldPosition) / Time.Delta, position);
        TryPlayFootstep();
    }

    private void TryPlayFootstep()
    {
        // Steps need a view, enough forward motion, an elapsed interval and a held item; a model
        // that holds nothing makes no steps.
        if (
            !_shouldPlayFootsteps
            || _locationView is not { AnimationForward: var forward }
            || forward < _forwardThreshold
            || Time.UnscaledSeconds < _footstepsThrottling
            || Model?.WeaponOrHandItem is not { } held
        )
            return;

        var special = _specialFootstepsSettings.GetValueOrDefault(held.ItemId);
        var interval = (special?.FootstepsThrottle ?? _footstepsThrottle).Evaluate(_speed);
        // A curve value below the threshold mutes the step: with 0.1, an interval of 0.05 plays
        // nothing and leaves the throttle as it was.
        if (interval < _forwardThreshold)
            return;
        _footstepsThrottling = Time.UnscaledSeconds + interval;
        TryPlayRandomSound(
            FootstepsAudioPlayer.Footsteps,
            (special?.FootstepsForwardVolume ?? _footstepsForwardVolume).Evaluate(forward)
        );
    }

    /// <summary>How one walks who holds any of these items.</summary>
    public sealed record FootstepsSettings(string[] Items, Curve FootstepsForwardVolume, Curve FootstepsThrottle);
}

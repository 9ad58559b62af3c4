/*
 * Puts the player's weapon and shield on the preview figure and keeps them up to date. Init
 * subscribes to the slots and the current location and fills both hands; OnNotification repeats
 * the comparison after a change that concerns the player. SetItem swaps a hand's model through an
 * asynchronous load, and Grip passes the result to the animator. A weapon that changes after Init
 * also starts a short show of fighting, which Update ends by two timers.
 */
namespace Veltrane.Client.UI;

/// <summary>Keeps the equipped weapon and shield in the hands of the preview's figure, which tries a new weapon out.</summary>
public sealed class InventoryCharacterWeapon : Component, INotificationListener
{
    private const float SecondsToHit = 0.5f;
    private const float SecondsOnGuard = 4;

    [Setting]
    internal bool _disableLightProbes;

    private readonly Hand _weapon = new("Weapon", BaseLocationView.WeaponSwitched);
    private readonly Hand _shield = new("Shield", BaseLocationView.ShieldSwitched);
    private InventoryWithSlots? _slots;
    private double? _makeHitTime;
    private double? _cooldownTime;

    private AnimatorController? Animator => field ??= GetInChildren<AnimatorController>();

    public void Init(InventoryWithSlots slots)
    {
        NotificationCenter.AddListener(_slots = slots, this);
        NotificationCenter.AddListener(Services.Game.CurrentLocation, this);
        UpdateWeapon(makeHit: false);
        UpdateShield();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // A plain change counts only from the slots given to Init, but an interaction change
        // counts from either sender when its owner is the current avatar.
        var hasChanged = sender == _slots && container.Has<NotificationChanged>();
        foreach (var change in container.All<NotificationInteractionChanged>())
            hasChanged |= change.Owner == Services.Game.CurrentAvatar;
        if (!hasChanged)
            return;

        UpdateWeapon(makeHit: true);
        UpdateShield();
    }

    public void UpdateWeapon(bool makeHit)
    {
        // With nothing in the weapon slot, or before Init has given the slots, the user's ItemHand
        // is shown. The shield has no such substitute, so its kind may be null.
        var kind = (
            _slots?.ItemInSlot(Globals.Configs.Constants.WeaponSlot.Required()) ?? Services.Game.User.ItemHand
        ).ItemIdRef;
        // Changes in other slots end here, and so do not start the blow again.
        if (kind == _weapon.Kind)
            return;

        // A weapon changed at second 10 strikes after 10.5, and the guard drops after 14.5.
        // Another change in the meantime replaces both times.
        if (makeHit && Animator is { } animator)
        {
            // The animator learns the new kind at once, while the model may still be loading;
            // SetItem grips again when it is there.
            SetAnimatorWeapon(kind);
            animator.SetBoolParameter("Fight", true);
            _makeHitTime = Time.Seconds + SecondsToHit;
            _cooldownTime = _makeHitTime + SecondsOnGuard;
        }

        SetItem<WeaponContainerTarget>(kind, _weapon);
    }

    public void UpdateShield()
    {
        var kind = _slots?.ItemInSlot(Globals.Configs.Constants.ShieldSlot.Required())?.ItemIdRef;
        if (kind != _shield.Kind)
            SetItem<ShieldContainerTarget>(kind, _shield);
    }

    public void SetAnimatorWeapon(ItemConfig kind) => Grip(_weapon, kind);

    protected override void Update()
    {
        // A comparison with null is false, so a null time means that nothing is due.
        if (Time.Seconds > _makeHitTime)
        {
            _makeHitTime = null;
            Animator?.SetTrigger("Hit");
        }

        if (Time.Seconds > _cooldownTime)
        {
            _cooldownTime = null;
            Animator?.SetBoolParameter("Fight", false);
        }
    }

    protected override void OnDestroy() => NotificationCenter.RemoveAllListeners(this);

    private void SetItem<TTarget>(ItemConfig? kind, Hand hand)
        where TTarget : AbstractContainerTarget
    {
        hand.Model.OrNull()?.Destroy();
        (hand.Kind, hand.Model) = (null, null);
        // Each call takes a new number, by which a late load knows that it is outdated: if request
        // 1 ends after request 2 was made, it finds 2 here and leaves the hand alone.
        var request = ++hand.LatestRequest;
        // Nothing has to be loaded for an empty hand or a kind without a model, so the kind is
        // recorded at once.
        if (string.IsNullOrEmpty(kind?.ModelId))
        {
            Grip(hand, hand.Kind = kind);
            return;
        }

        // The hand takes the kind only with its model, so one that is missing is tried again at the next change.
        ResourcesManager.GetLoadingResource(
            kind.ModelId,
            template =>
            {
                if (
                    template is null
                    || request != hand.LatestRequest
                    || !this.IsAlive()
                    || template.Get<TTarget>().FindContainer(Transform) is not { } container
                )
                    return;

                (hand.Kind, hand.Model) = (kind, template.Instantiate(container).At(Vector3.Zero));
                // This can only switch probes off; a renderer that does not use them stays so
                // whatever the setting.
                foreach (var renderer in hand.Model.GetAllInChildren<MeshRenderer>())
                    renderer.UsesLightProbes &= !_disableLightProbes;
                Grip(hand, kind);
            }
        );
    }

    private void Grip(Hand hand, ItemConfig? kind)
    {
        // An empty hand is key 0 to the animator.
        Animator?.SetItem(hand.Parameter, kind?.AnimationWeaponKey ?? 0);
        Animator?.SetTrigger(hand.SwitchTrigger);
        Animator?.SetItemAnimator(hand.Model?.GetInChildren<Animator>(), hand.Parameter);
    }

    private sealed class Hand(string parameter, string switchTrigger)
    {
        public int Parameter { get; } = Engine.Animation.Animator.Hash(parameter);
        public string SwitchTrigger => switchTrigger;
        public ItemConfig? Kind { get; set; }
        public SceneObject? Model { get; set; }
        public int LatestRequest { get; set; }
    }
}

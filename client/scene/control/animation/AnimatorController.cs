using System.Runtime.InteropServices;

namespace Veltrane.Client.Scene;

/// <summary>Drives a body's animator for its view, and keeps the animators of what it holds in step.</summary>
/// <remarks>An animator ignores what it does not declare, so a view may send any parameter to any object.</remarks>
public sealed class AnimatorController : Component, ISmoothParameterChange, IAnimatorController
{
    private const string WakeUp = "WakeUp";
    private const string State = "State";
    private const int AwakeState = 1;
    private const float WakingSpeed = 0.1f;

    private static readonly HashSet<string> WeaponSynchronizedTriggers = ["Hit"];
    private static readonly HashSet<string> ItemSynchronizedBoolParams = ["Fight", "ShieldOpened"];

    // Names are hashed once for the process; the frame loop alone writes parameters, so no lock is needed.
    private static readonly Dictionary<string, int> AnimatorStringToHash = [];
    private static readonly int StateHash = HashOf(State);

    private readonly Dictionary<int, Animator?> _itemAnimators = [];
    private readonly Dictionary<int, ParameterChange> _changes = [];
    private readonly List<int> _needRemove = [];
    private Animator _animator = null!;
    private bool _wakeUpSent;

    /// <summary>Whether the body's poses depend on what it holds.</summary>
    [Setting]
    internal bool _setWeapon;

    [Setting]
    internal bool _setForward = true;

    /// <summary>The seconds in which speed falls and facing turns; at once when not positive.</summary>
    [Setting]
    internal float _smoothTimeMoving = -1;

    /// <summary>Whether the object lies dormant until its first step.</summary>
    [Setting]
    internal bool _sendWakeUp;

    public IReadOnlyDictionary<int, ParameterChange> SmoothParameterChange => _changes;

    public void SetTrigger(string? trigger)
    {
        if (string.IsNullOrEmpty(trigger))
            return;
        _animator.SetTriggerField(trigger);
        if (_sendWakeUp && trigger == WakeUp)
        {
            _wakeUpSent = true;
            _animator.SetIntegerField(StateHash, AwakeState);
        }
        if (WeaponSynchronizedTriggers.Contains(trigger))
            foreach (var item in _itemAnimators.Values)
                item.OrNull()?.SetTriggerField(trigger);
    }

    public void SetBoolParameter(string name, bool value)
    {
        _animator.SetBooleanField(HashOf(name), value);
        if (ItemSynchronizedBoolParams.Contains(name))
            foreach (var item in _itemAnimators.Values)
                item.OrNull()?.SetBooleanField(name, value);
    }

    public void SetIntParameter(string name, int value) => _animator.SetIntegerField(HashOf(name), value);

    public void SetState(string name, int value) => SetIntParameter(name, value);

    public void SetFloatParameter(string name, float value) => _animator.SetFloatField(HashOf(name), value);

    public void SetFloatParameter(int hash, float value) => _animator.SetFloatField(hash, value);

    public void Move(float value)
    {
        if (_setForward)
            SetOrAddParameterMovement(AnimatorValues.Forward, value);
        if (_sendWakeUp && !_wakeUpSent && value > WakingSpeed && _animator.GetInt(StateHash) != AwakeState)
            SetTrigger(WakeUp);
    }

    public void Rotate(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
        SetOrAddParameter(AnimatorValues.StaticAimCos, _smoothTimeMoving, cos);
        SetOrAddParameter(AnimatorValues.StaticAimSin, _smoothTimeMoving, sin);
    }

    public void SetItem(int animatorParameterId, int animationWeaponKey)
    {
        if (!_setWeapon)
            return;
        _animator.SetIntegerField(animatorParameterId, animationWeaponKey);
        foreach (var item in _itemAnimators.Values)
            item.OrNull()?.SetIntegerField(animatorParameterId, animationWeaponKey);
    }

    public void SetItemAnimator(Animator? animator, int animatorParameterId)
    {
        _itemAnimators[animatorParameterId] = animator;
        // A shield is told the weapon too: it is carried to suit the other hand.
        animator.OrNull()?.SetIntegerField(AnimatorValues.Weapon, _animator.GetInt(AnimatorValues.Weapon));
    }

    public void SetOrAddParameter(string name, float time, float value) => SetOrAddParameter(HashOf(name), time, value);

    protected override void OnCreate()
    {
        // The engine's animator keeps its state while its object is switched off.
        _animator = Require<Animator>();
        GetInParents<BaseLocationView>()?.RegisterAnimator(this);
    }

    protected override void Update()
    {
        if (_changes.Count == 0)
            return;

        foreach (var hash in _changes.Keys)
        {
            if (CollectionsMarshal.GetValueRefOrNullRef(_changes, hash).Change(_animator))
                _needRemove.Add(hash);
        }
        foreach (var hash in _needRemove)
            _changes.Remove(hash);
        _needRemove.Clear();
    }

    private void SetOrAddParameter(int hash, float time, float value)
    {
        ref var change = ref CollectionsMarshal.GetValueRefOrAddDefault(_changes, hash, out var isPending);
        if (isPending)
            change.SetIfNotEqual(time, value);
        else
            change = new(time, hash, value, paramName: null);
    }

    private static int HashOf(string name)
    {
        if (!AnimatorStringToHash.TryGetValue(name, out var hash))
            AnimatorStringToHash[name] = hash = Animator.Hash(name);
        return hash;
    }

    /// <summary>A body sets off at once, and comes to rest gently.</summary>
    private void SetOrAddParameterMovement(int hash, float value)
    {
        var current = _animator.GetFloat(hash);
        if (_smoothTimeMoving <= 0 || value > current)
        {
            _animator.SetFloatField(hash, value);
            _changes.Remove(hash);
        }
        else if (value < current)
            SetOrAddParameter(hash, _smoothTimeMoving, value);
    }
}

/*
 * Maps trigger names to tweens through a table of settings. On creation it hands itself to the
 * BaseLocationView found in its parents, and without one it registers nowhere. Of the interface's
 * calls only SetTrigger has an effect; the rest are accepted and dropped.
 */
namespace Veltrane.Client.Scene;

/// <summary>Animates an object without a skeleton: each trigger plays a named tween on it.</summary>
public sealed class TweenAnimatorController : Component, IAnimatorController
{
    [Setting]
    internal TweenAnimationControllerEntry[] _tweenTriggerAnimations = [];

    public void SetTrigger(string? trigger)
    {
        // The first entry with an equal id wins, and a trigger without an entry plays nothing.
        if (Array.Find(_tweenTriggerAnimations, entry => entry.TriggerId == trigger) is { } found)
            TweenAnimationsCollection.Call(found.AnimationId, SceneObject);
    }

    public void SetBoolParameter(string name, bool value) { }

    public void SetIntParameter(string name, int value) { }

    public void SetFloatParameter(string name, float value) { }

    public void Move(float value) { }

    public void Rotate(float angle) { }

    public void SetItem(int animatorParameterId, int animationWeaponKey) { }

    public void SetItemAnimator(Animator? animator, int animatorParameterId) { }

    public void SetOrAddParameter(string name, float time, float value) { }

    protected override void OnCreate() => GetInParents<BaseLocationView>()?.RegisterAnimator(this);
}

/// <summary>The tween that a trigger plays.</summary>
public sealed record TweenAnimationControllerEntry(string TriggerId, string AnimationId);

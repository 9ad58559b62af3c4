/*
 * On entry, starts a tween for each DitherTransparency found from the collider, feeding its
 * SetTransparency from _fromValue to _toValue over _time; leaving the trigger undoes nothing.
 */
namespace Veltrane.Client.Scene;

/// <summary>A trigger that fades whatever walks into it.</summary>
public sealed class DitherTransparencyAnimationVolume : Component, ITriggerListener
{
    [Setting]
    internal float _fromValue = 1;

    [Setting]
    internal float _toValue;

    [Setting]
    internal float _time = 1;

    [Setting]
    internal Ease _ease = Ease.Linear;

    public void OnTriggerEnter(Collider other)
    {
        foreach (var element in other.GetAllInChildren<DitherTransparency>())
            Tweens.Between(_fromValue, _toValue, _time, element.SetTransparency).Eased(_ease).For(element);
    }
}

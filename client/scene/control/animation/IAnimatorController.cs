namespace Veltrane.Client.Scene;

/// <summary>How a view animates its object. A parameter that the object does not have is ignored.</summary>
public interface IAnimatorController
{
    void SetTrigger(string trigger);

    void SetBoolParameter(string name, bool value);

    void SetIntParameter(string name, int value);

    void SetFloatParameter(string name, float value);

    /// <summary>The object's speed, in metres a second.</summary>
    void Move(float value);

    /// <summary>The direction it faces, in degrees, for an object whose view does not turn.</summary>
    void Rotate(float angle);

    /// <summary>How the weapon or the shield is held.</summary>
    void SetItem(int animatorParameterId, int animationWeaponKey);

    /// <summary>The animator of the weapon or the shield, which follows the body's.</summary>
    void SetItemAnimator(Animator? animator, int animatorParameterId);

    /// <summary>Eases a float parameter to a value within so many seconds.</summary>
    void SetOrAddParameter(string name, float time, float value);
}

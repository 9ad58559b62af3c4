/*
 * Guards writes to an animator by first searching its declared parameters, with parallel sets of
 * overloads for names and hashes. Each setter asks the HasParameter overload that takes the same
 * kind of key, then either passes the write on or drops it without a log or a result. Nothing is
 * cached here, so each write walks the parameter list again.
 */
namespace Veltrane.Client.Scene;

/// <summary>Writes to an animator only what it declares, so that a view may send any parameter to any object.</summary>
public static class AnimatorExtensions
{
    /// <summary>
    /// Stops at the first parameter whose name is equal, case included; an animator with no
    /// parameters gives false.
    /// </summary>
    public static bool HasParameter(this Animator animator, string name)
    {
        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Name == name)
                return true;
        }
        return false;
    }

    public static bool HasParameter(this Animator animator, int hash)
    {
        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Hash == hash)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The test covers the key and not the parameter's type, so here and in the setters below the
    /// caller still has to pick the method that fits the type.
    /// </summary>
    public static void SetTriggerField(this Animator animator, string name)
    {
        if (animator.HasParameter(name))
            animator.SetTrigger(name);
    }

    public static void SetTriggerField(this Animator animator, int hash)
    {
        if (animator.HasParameter(hash))
            animator.SetTrigger(hash);
    }

    public static void SetBooleanField(this Animator animator, string name, bool value)
    {
        if (animator.HasParameter(name))
            animator.SetBool(name, value);
    }

    public static void SetBooleanField(this Animator animator, int hash, bool value)
    {
        if (animator.HasParameter(hash))
            animator.SetBool(hash, value);
    }

    public static void SetIntegerField(this Animator animator, string name, int value)
    {
        if (animator.HasParameter(name))
            animator.SetInt(name, value);
    }

    public static void SetIntegerField(this Animator animator, int hash, int value)
    {
        if (animator.HasParameter(hash))
            animator.SetInt(hash, value);
    }

    public static void SetFloatField(this Animator animator, string name, float value)
    {
        if (animator.HasParameter(name))
            animator.SetFloat(name, value);
    }

    public static void SetFloatField(this Animator animator, int hash, float value)
    {
        if (animator.HasParameter(hash))
            animator.SetFloat(hash, value);
    }
}

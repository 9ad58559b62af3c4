namespace Veltrane.Client.Scene;

/// <summary>The hashes of the animator parameters that every actor shares.</summary>
public static class AnimatorValues
{
    public static readonly int Forward = Animator.Hash("Forward");
    public static readonly int StaticAimCos = Animator.Hash("StaticAimCos");
    public static readonly int StaticAimSin = Animator.Hash("StaticAimSin");
    public static readonly int Weapon = Animator.Hash("Weapon");
    public static readonly int Shield = Animator.Hash("Shield");
}

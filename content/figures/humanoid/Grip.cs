namespace Veltrane.Content.Figures;

/// <summary>How a humanoid holds and uses a weapon: the values of "Weapon", and so of an item's animation key.</summary>
/// <remarks>A held model has the fist at its origin; a handle runs along +y, and a barrel or an edge faces +z.</remarks>
public enum Grip
{
    Fists,
    OneHanded,

    /// <summary>The left hand holds 0.14 below the right.</summary>
    TwoHanded,
    Pistol,

    /// <summary>The left hand holds 0.24 ahead of the right, and the butt is about 0.25 behind it.</summary>
    Rifle,

    /// <summary>Like <see cref="TwoHanded"/>, but held level and pressed forward, not swung.</summary>
    Saw,
}

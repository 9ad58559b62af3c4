namespace Veltrane.Client.Scene;

/// <summary>An actor's clip has reached the start or the end of a blow.</summary>
/// <param name="Identity">The attacker's; none for a view without a model.</param>
public sealed record AttackStateChanged(string AttackType, bool Enabled, Identity? Identity);

/// <summary>A firing clip has begun. It names no shooter, so only the player's weapons should listen.</summary>
public sealed record RifleFireStarted;

/// <summary>A firing clip has ended.</summary>
public sealed record RifleFireFinished;

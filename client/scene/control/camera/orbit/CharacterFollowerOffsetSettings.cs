namespace Veltrane.Client.Scene;

/// <summary>Where the camera hangs from its pivot in each of the player's stances.</summary>
public sealed class CharacterFollowerOffsetSettings
{
    [Setting]
    public Vector3 BattleStanceOffset { get; set; } = new(0, 0, -2.04f);

    [Setting]
    public Vector3 StealthStanceOffset { get; set; } = new(0, -0.66f, -2.04f);

    [Setting]
    public Vector3 BattleStanceAndStealthOffset { get; set; }

    [Setting]
    public Vector3 DefaultOffset { get; set; } = new(0, 0, -3.04f);
}

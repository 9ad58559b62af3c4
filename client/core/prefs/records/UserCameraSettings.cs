namespace Veltrane.Client.Core;

/// <summary>How the player likes to look around and shoot. The properties are also the stored members.</summary>
public sealed class UserCameraSettings
{
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 8;
    public const float MinSensitivitySniper = 0.01f;
    public const float MaxSensitivitySniper = 0.1f;

    private const string Key = "UserCameraSettingsKey";

    public float Sensitivity { get; set; } = 6;
    public float SensitivitySniper { get; set; } = 0.05f;

    /// <summary>True is the ordinary direction of turning.</summary>
    public bool IsHorizontalInversion { get; set; } = true;

    public bool IsVerticalInversion { get; set; }
    public bool IsAutoShooting { get; set; } = true;
    public bool IsAutoShootingSniper { get; set; }
    public bool IsVibrationEnabled { get; set; }
    public bool IsAutoReload { get; set; } = true;

    /// <summary>Until something is stored this asks the player's record, so it is only for use in the game.</summary>
    public static UserCameraSettings Create()
    {
        var storage = Services.UserSettingsStorage;
        if (storage.GetJson<UserCameraSettings>(Key) is { } stored)
        {
            stored.Sensitivity = Math.Clamp(stored.Sensitivity, MinSensitivity, MaxSensitivity);
            stored.SensitivitySniper = Math.Clamp(stored.SensitivitySniper, MinSensitivitySniper, MaxSensitivitySniper);
            return stored;
        }

        var parameterId = Globals.Configs.UiConstants.AutoAttackDefaultParameterId ?? "";
        return storage.GetString(Key) == ""
            ? new()
            : new() { IsAutoShooting = Services.Game.User.Parameters.Get(parameterId) == 1 };
    }

    public void Save()
    {
        Services.UserSettingsStorage.SetJson(Key, this);
        Services.Bus.Publish(new UserCameraSettingsChanged());
    }
}

/// <summary>On the bus after every save of the camera settings.</summary>
public sealed record UserCameraSettingsChanged;

namespace Veltrane.Client.Core;

/// <summary>The player's frame rate and quality level. Before anybody has signed in, the defaults, which are not saved.</summary>
public sealed class UserGraphicsSettings
{
    public const int DefaultTargetFramerate = 30;
    public const string TargetQualityAuto = "Auto";

    private const string Key = "UserGraphicsSettingsKey";

    public int TargetFramerate { get; set; } = DefaultTargetFramerate;

    /// <summary>The id of a level, or <see cref="TargetQualityAuto"/>.</summary>
    public string TargetQuality { get; set; } = TargetQualityAuto;

    private static IPlayerSettingsStorage? Storage =>
        Services.UserSettingsStorage is { IsAvailable: true } storage ? storage : null;

    public static UserGraphicsSettings Create() => Storage?.GetJson<UserGraphicsSettings>(Key) ?? new();

    public void Save() => Storage?.SetJson(Key, this);

    public void Reset()
    {
        (TargetFramerate, TargetQuality) = (DefaultTargetFramerate, TargetQualityAuto);
        Save();
    }
}

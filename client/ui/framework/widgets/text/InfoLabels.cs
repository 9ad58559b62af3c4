namespace Veltrane.Client.UI;

/// <summary>A label that is written once, when it first runs.</summary>
public abstract class InfoLabel : Component
{
    [Setting]
    internal Label _targetText = null!;

    /// <summary>Null leaves the label as it is.</summary>
    protected abstract string? Info { get; }

    protected override void OnStart() => _targetText.Text = Info ?? _targetText.Text;
}

/// <summary>Shows the version of the application.</summary>
public sealed class UIClientVersionInfoLabel : InfoLabel
{
    protected override string Info => DeviceInfo.AppVersion;
}

/// <summary>Shows the version of the configuration.</summary>
public sealed class UIContentVersionInfoLabel : InfoLabel
{
    protected override string Info => $"{Globals.Configs.Credentials.ContentVersion}";
}

/// <summary>Shows the number by which the server knows the player.</summary>
public sealed class UIUserInfoLabel : InfoLabel
{
    protected override string? Info => Services.Authenticator.CurrentAuthData.UserId;
}

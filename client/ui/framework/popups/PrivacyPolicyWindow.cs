namespace Veltrane.Client.UI;

/// <summary>The privacy notice of the first start. It is a part of the loading screen, which waits until it is accepted.</summary>
public sealed class PrivacyPolicyWindow : Component
{
    [Setting]
    internal Button _openLink = null!;

    [Setting]
    internal Button _accept = null!;

    protected override void OnCreate()
    {
        _openLink.Clicked += () => WebPages.Open(Globals.Configs.Credentials.PrivacyPolicyUrl);
        _accept.Clicked += () =>
        {
            PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion = true;
            SceneObject.Active = false;
        };
    }
}

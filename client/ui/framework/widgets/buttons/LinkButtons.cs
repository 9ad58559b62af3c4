namespace Veltrane.Client.UI;

/// <summary>A button that opens a page in the player's browser.</summary>
public abstract class LinkButton : Component
{
    [Setting]
    internal Button _openURLButton = null!;

    protected abstract string? Address { get; }

    protected override void OnStart() => _openURLButton.Clicked += () => WebPages.Open(Address);
}

/// <summary>Opens the page that its template names.</summary>
public sealed class OpenUrlButton : LinkButton
{
    [Setting]
    internal string _url = "";

    protected override string Address => _url;
}

/// <summary>Opens the game's page on one social network.</summary>
public sealed class OpenUrlButtonFacebook : LinkButton
{
    protected override string? Address => Globals.Configs.ClientConstants.SocialFBUrl;
}

/// <summary>Opens the game's page on the other social network.</summary>
public sealed class OpenUrlButtonVK : LinkButton
{
    protected override string? Address => Globals.Configs.ClientConstants.SocialVKUrl;
}

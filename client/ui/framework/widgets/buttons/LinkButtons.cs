namespace Veltrane.Client.UI;

/// <summary>A button that opens a page in the player's browser.</summary>
public abstract class LinkButton : Component
{
    private static readonly ILog Log = LogManager.GetLogger<LinkButton>();

    [Setting]
    internal Button _openURLButton = null!;

    protected abstract string? Address { get; }

    /// <summary>Opens web pages only: addresses come with the downloaded configuration, and a desktop will run anything.</summary>
    public static void OpenPage(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Links.Open(address);
        else
            Log.Warn($"\"{address}\" is not the address of a web page");
    }

    protected override void OnStart() => _openURLButton.Clicked += () => OpenPage(Address);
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

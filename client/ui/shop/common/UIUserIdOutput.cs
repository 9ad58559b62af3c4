/*
 * Writes the current user's id into a label once, when the component starts.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the player's id.</summary>
public sealed class UIUserIdOutput : Component
{
    [Setting]
    internal Label _selfText = null!;

    protected override void OnStart() => _selfText.Text = $"ID: {Services.Authenticator.CurrentAuthData.UserId}";
}

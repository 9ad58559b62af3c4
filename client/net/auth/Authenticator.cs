/*
 * Publishes authentication requests built from the stored identity and takes in the responses that
 * return over the bus. StartAuthentication hands back no result: OnReceivedResponse saves a
 * success and raises one event, or raises the other for a failure. The identity is loaded on first
 * use, and SaveAuthData writes both the preferences and the copy in memory.
 */
using System.Security.Cryptography;
using System.Text;

namespace Veltrane.Client.Net;

/// <summary>Keeps the result of the last authentication, in memory and in the device's preferences.</summary>
public sealed class Authenticator : IAuthenticator
{
    private static readonly ILog Log = LogManager.GetLogger("Authentication.Authenticator");

    private readonly IServiceBus _bus;
    private readonly StatDataProvider _statDataProvider;
    private AuthenticationData? _currentAuthData;

    public Authenticator(IServiceBus bus, StatDataProvider statDataProvider)
    {
        (_bus, _statDataProvider) = (bus, statDataProvider);
        bus.Subscribe<AuthResponse>(OnReceivedResponse);
    }

    public event Action? AuthenticationSuccess;

    public event Action<AuthenticationFailure>? AuthenticationFailed;

    /// <summary>
    /// Looks in memory, then in the preferences, and otherwise creates an identity without a user
    /// id. That one is saved at once, so a first read can write to the preferences and replace data
    /// that could not be read.
    /// </summary>
    public AuthenticationData CurrentAuthData =>
        _currentAuthData ??=
            LoadSavedData()
            ?? SaveAuthData(new(null, GenerateToken(), null, null, 0, 0, 0, _statDataProvider.CurrentStatData));

    /// <summary>The account's credential. It follows from the device's identifier, so that is never logged.</summary>
    public static string GenerateToken() =>
        Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(DeviceInfo.UniqueId + ClientSettings.TokenGuid)));

    public static string GenerateStatUserId() => Guid.NewGuid().ToString("N");

    public void StartAuthentication(string? customAuthUrl = null) =>
        _bus.Publish(
            new AuthRequest(
                CurrentAuthData.UserId,
                CurrentAuthData.Token,
                PlayerSettingsManager.StatUserId,
                customAuthUrl,
                _statDataProvider.CurrentStatData
            )
        );

    public void InvalidateAuth()
    {
        var data = LoadSavedData() ?? CurrentAuthData;
        // The flags and the content fields fall back to their defaults as well, while the server's
        // timestamp and the stat data are carried over.
        SaveAuthData(new(data.UserId, data.Token, null, null, 0, data.AuthServerTimestamp, 0, data.StatData));
    }

    private static AuthenticationData? LoadSavedData()
    {
        if (!PlayerSettingsManager.TryGetRawAuthenticationData(out var text))
            return null;

        try
        {
            return PlainJson.Read<AuthenticationData>(text);
        }
        catch (Exception)
        {
            // Not with the exception: the reader's message may quote a token.
            Log.Error("The stored authentication data is unreadable and is ignored");
            return null;
        }
    }

    private AuthenticationData SaveAuthData(AuthenticationData data)
    {
        PlayerSettingsManager.SaveRawAuthData(PlainJson.Write(data));
        return _currentAuthData = data;
    }

    private void OnReceivedResponse(AuthResponse response)
    {
        // A success without data does not match and is handled as a failure.
        if (response is { Success: true, AuthData: { } data })
        {
            if (response.StatUserId is { } statUserId)
                PlayerSettingsManager.StatUserId = statUserId;
            CompleteSuccessAuthentication(data);
            return;
        }

        var failure = new AuthenticationFailure(response);
        Log.Error($"Authentication failure: '{failure}'");
        AuthenticationFailed?.Invoke(failure);
    }

    private void CompleteSuccessAuthentication(AuthenticationData data)
    {
        // Must come before the save: until then CurrentAuthData still returns the previous
        // identity, whose token is kept when the server sends none.
        if (string.IsNullOrEmpty(data.Token))
            data.Token = CurrentAuthData.Token;

        // Saved before the event, so that its handlers already read the new data from
        // CurrentAuthData.
        SaveAuthData(data);
        Log.Info($"Successfully authenticated with [{data}]");
        AuthenticationSuccess?.Invoke();
        // Handlers of the event above run before the provider receives these values. An answer
        // without stat data leaves the provider as it was.
        if (data.StatData is { } statData)
            _statDataProvider.SaveAuthStatData(statData);
    }
}

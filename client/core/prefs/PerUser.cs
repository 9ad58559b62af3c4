namespace Veltrane.Client.Core;

/// <summary>Something made from a user's stored values: made on first use, and anew when another user signs in.</summary>
/// <param name="create">Loads the value.</param>
/// <param name="storage">Whose owner to follow; the facade's user storage unless given.</param>
public sealed class PerUser<T>(Func<T> create, IPlayerSettingsStorage? storage = null)
    where T : class
{
    private string? _ownerId;
    private T? _value;

    public T Value
    {
        get
        {
            var ownerId = (storage ?? Services.UserSettingsStorage).OwnerId;
            // Between two accounts there is no owner for some frames, in which the old scene still runs.
            if (_value is null || (!string.IsNullOrEmpty(ownerId) && ownerId != _ownerId))
                (_value, _ownerId) = (create(), ownerId);
            return _value;
        }
    }

    /// <summary>Has the value loaded again at its next use.</summary>
    public void Forget() => _value = null;
}

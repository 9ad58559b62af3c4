/*
 * Stores rating counts and one date under keys that share a prefix. Each count is a separate
 * integer that starts at 1 with its first increment, and the getters return null for a key that
 * does not exist. The key texts are the link to values already on the device, so changing one
 * makes its count start over.
 */
namespace Veltrane.Client.Core;

/// <summary>The counts and the date that decide when a rating may be asked for. What was never stored is null.</summary>
public interface IEventStorage
{
    void Increment(RatingEvent ratingEvent);
    void IncrementGameStartCount();
    int? GetCount(RatingEvent ratingEvent);
    DateTime? GetRatingRequestProhibitExpiration();
    void SetRatingRequestProhibitExpiration(DateTime expiration);
    int? GetGameStartCount();
    int? GetRatingRequestPostponeCount();
    void IncrementRatingRequestPostponeCount();
}

/// <summary>Keeps them in the player's preferences.</summary>
public sealed class PlayerPrefsStorage(string keyPrefix, IPlayerSettingsStorage storage) : IEventStorage
{
    private readonly string _startCountKey = keyPrefix + "-game-start-count";
    private readonly string _postponeCountKey = keyPrefix + "-rating-request-postpone-count";
    private readonly string _prohibitKey = keyPrefix + "-rating-request-prohibit-expiration";

    public int? GetCount(RatingEvent ratingEvent) => GetInt(KeyOf(ratingEvent));

    public void Increment(RatingEvent ratingEvent) => Increment(KeyOf(ratingEvent));

    public int? GetGameStartCount() => GetInt(_startCountKey);

    public void IncrementGameStartCount() => Increment(_startCountKey);

    public int? GetRatingRequestPostponeCount() => GetInt(_postponeCountKey);

    public void IncrementRatingRequestPostponeCount() => Increment(_postponeCountKey);

    /// <summary>
    /// Adding to UnixEpoch gives a UTC date, to be compared with UTC time.
    /// </summary>
    public DateTime? GetRatingRequestProhibitExpiration() =>
        storage.GetLong(_prohibitKey) is { } seconds ? DateTime.UnixEpoch.AddSeconds(seconds) : null;

    /// <summary>
    /// Kept as whole seconds, so any fraction is lost. Subtracting dates ignores their kind, so the
    /// expiration must be in UTC.
    /// </summary>
    public void SetRatingRequestProhibitExpiration(DateTime expiration) =>
        storage.SetLong(_prohibitKey, (long)(expiration - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>
    /// Prefix "rating", category "craft" and key "axe" give "rating-craft-axe".
    /// </summary>
    private string KeyOf(RatingEvent ratingEvent) => $"{keyPrefix}-{ratingEvent.Category}-{ratingEvent.Key}";

    /// <summary>
    /// GetInt alone would return 0 both for a stored zero and for a missing key, so Has tells them
    /// apart.
    /// </summary>
    private int? GetInt(string key) => storage.Has(key) ? storage.GetInt(key) : null;

    private void Increment(string key) => storage.Set(key, storage.GetInt(key) + 1);
}

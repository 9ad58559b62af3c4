namespace Veltrane.Client.Scene;

/// <summary>Plays effects that have no source of their own, on one source for each category.</summary>
public sealed class FxPlayer : DroskSingleton<FxPlayer>
{
    private static readonly ILog Log = LogManager.GetLogger<FxPlayer>();

    [Setting]
    internal List<PlayerCategory> _players = [];

    private readonly Dictionary<string, AudioSource> _playersDictionary = [];

    public void Play(AudioClip clip, string category, float? volume = null, float? pitch = null)
    {
        if (!_playersDictionary.TryGetValue(category, out var player))
        {
            Log.Warn($"Audio player for category {category} is not defined. Clip {clip.Name} will not be played");
            return;
        }
        player.Pitch = pitch ?? 1;
        player.PlayOneShot(clip, volume ?? 1);
    }

    protected override void OnRegistered()
    {
        foreach (var (category, player) in _players)
            _playersDictionary[category] = player;
    }

    /// <summary>The source that plays one category.</summary>
    public sealed record PlayerCategory(string Category, AudioSource Player);
}

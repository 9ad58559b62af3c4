namespace Veltrane.Engine.Audio;

/// <summary>A tree of groups, each of which sets the volume of all that plays through it or below it.</summary>
public sealed class AudioMixer(params MixerChannel[] channels) : Asset
{
    /// <summary>At this level and below, a group is silent.</summary>
    public const float Silence = -80;

    private readonly Dictionary<string, float> _levels = [];

    [Setting]
    private MixerChannel[] _channels = channels;

    private AudioMixer()
        : this([]) { }

    /// <summary>The group of that name, which has to be there.</summary>
    public AudioGroup this[string name] =>
        Array.Exists(_channels, channel => channel.Name == name)
            ? new(this, name)
            : throw new KeyNotFoundException($"{this} has no group {name}.");

    /// <summary>The groups whose path, such as "Master/Effects/UI", holds a text; upper groups come first.</summary>
    public AudioGroup[] FindGroups(string partOfPath) =>
        [
            .. _channels
                .Where(channel => channel.Path.Contains(partOfPath))
                .OrderBy(channel => channel.Path.Count('/'))
                .Select(channel => new AudioGroup(this, channel.Name)),
        ];

    /// <summary>The level of an exposed parameter in decibels, or null when the mixer has no such parameter.</summary>
    public float? GetDecibels(string parameter) =>
        Array.Find(_channels, channel => channel.Parameter == parameter) is { } channel ? LevelOf(channel) : null;

    /// <returns>Whether the mixer has such a parameter.</returns>
    public bool SetDecibels(string parameter, float decibels)
    {
        if (GetDecibels(parameter) is null)
            return false;
        _levels[parameter] = decibels;
        return true;
    }

    internal float GainOf(string group)
    {
        foreach (var channel in _channels)
        {
            if (channel.Name != group)
                continue;
            var level = LevelOf(channel);
            return (level > Silence ? MathF.Pow(10, level / 20) : 0)
                * (channel.Parent is null ? 1 : GainOf(channel.Parent));
        }

        return 1;
    }

    private float LevelOf(MixerChannel channel) =>
        channel.Parameter is null ? channel.Decibels : _levels.GetValueOrDefault(channel.Parameter, channel.Decibels);
}

/// <summary>Describes a group: its path, the parameter that exposes its level, and the level it starts with.</summary>
public sealed record MixerChannel(string Path, string? Parameter = null, float Decibels = 0)
{
    public string Name { get; } = Path.Split('/')[^1];
    public string? Parent { get; } = Path.Split('/') is [.., var parent, _] ? parent : null;
}

/// <summary>One group of one mixer, for a source to play through.</summary>
public sealed record AudioGroup(AudioMixer Mixer, string Name)
{
    /// <summary>The factor that this group and those above it apply.</summary>
    public float Gain => Mixer.GainOf(Name);
}

namespace Veltrane.Configs;

/// <summary>Hashes all the files of a folder into the number by which analytics tells configurations apart.</summary>
public sealed class ConfigsHashSumCalculator(IConfigStorage storage, string configsPath)
{
    public const int Failed = -1;

    private const int Seed = 5381;
    private const int StepFactor = 33;
    private const int OddLaneFactor = 1566083941;

    private static readonly ILog Log = LogManager.GetLogger<ConfigsHashSumCalculator>();

    private int? _hashSum;

    /// <summary>Computed once; a failure is reported and gives <see cref="Failed"/> for good.</summary>
    public int GetConfigsHashSum()
    {
        if (_hashSum is { } known)
            return known;

        try
        {
            _hashSum = GetConfigsHashSumInternal();
            Log.Debug($"Configs hashsum = {_hashSum}");
        }
        catch (Exception exception)
        {
            _hashSum = Failed;
            Log.Error(exception, "Exception when calculating configs hashsum");
            StatisticsSink.Current.TrackEvent(
                "ConfigsHashSumCalculationError",
                new() { ["Exception"] = exception.ToString() }
            );
        }
        return _hashSum.Value;
    }

    private int GetConfigsHashSumInternal()
    {
        var hashes = storage.GetFiles(configsPath).Select(file => Task.Run(() => HashText(storage.ReadTextFile(file))));
        return Task.WhenAll(hashes).GetAwaiter().GetResult().Aggregate(0, (sum, hash) => sum ^ hash);
    }

    /// <summary>Unlike <see cref="string.GetHashCode()"/>, the same in every process.</summary>
    private static int HashText(string text)
    {
        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * StepFactor) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * OddLaneFactor);
    }
}

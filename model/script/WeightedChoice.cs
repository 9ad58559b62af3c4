namespace Veltrane.Model.Script;

/// <summary>Chooses one of several outcomes by their weights.</summary>
internal static class WeightedChoice
{
    public static long Total(List<long> weights)
    {
        var total = 0L;
        foreach (var weight in weights)
            total += weight;
        return total;
    }

    /// <summary>The index that one draw falls on. A total of 0 chooses nothing, and still spends the draw.</summary>
    public static int? Draw(List<long> weights)
    {
        var draw = Game.Instance.Random((int)Total(weights));
        var sum = 0L;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (draw < sum)
                return i;
        }
        return null;
    }
}

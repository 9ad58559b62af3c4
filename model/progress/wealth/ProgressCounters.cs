namespace Veltrane.Model.Progress;

/// <summary>Reads and raises the parameters that records name as counters of progress.</summary>
public static class ProgressCounters
{
    extension(IHasParameters holder)
    {
        /// <summary>The value of a counter; 0 when the record names none.</summary>
        public long Counter(string? parameterId) =>
            string.IsNullOrEmpty(parameterId) ? 0 : holder.Parameters.Get(parameterId);

        public void AddToCounter(string? parameterId, long amount)
        {
            if (!string.IsNullOrEmpty(parameterId))
                holder.Parameters.Set(parameterId, holder.Parameters.Get(parameterId) + amount);
        }
    }
}

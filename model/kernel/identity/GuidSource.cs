namespace Veltrane.Model.Kernel;

/// <summary>Where the model's GUIDs come from; replace the source to make two runs give the same save.</summary>
public static class GuidSource
{
#pragma warning disable RS0030 // This is the one place that may ask the system.
    private static readonly Func<Guid> SystemSource = Guid.NewGuid;
#pragma warning restore RS0030

    public static Func<Guid> Current { get; set; } = SystemSource;

    public static string Next() => Current().ToString();

    internal static void ResetStatics() => Current = SystemSource;
}

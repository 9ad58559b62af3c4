namespace Veltrane.Harness;

/// <summary>Changes the loaded configuration, to reach behaviour that no row of the starter game asks for.</summary>
public static class Rewriting
{
    public static void Rewrite(this IConfig row, string member, object? value) =>
        row.GetType().GetProperty(member).Required().SetValue(row, value);
}

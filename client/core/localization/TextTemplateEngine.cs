namespace Veltrane.Client.Core;

/// <summary>Computes the values of placeholders such as "{itemCount:wood}" with small named functions.</summary>
public sealed class TextTemplateEngine(Dictionary<string, Func<string?, string>> substitutors)
{
    private static readonly ILog Log = LogManager.GetLogger("Utils.TextTemplateEngine");

    /// <summary>Adds a value for each placeholder of the text, under the whole of what stands between its braces.</summary>
    public void FillSubstitutions(string input, Dictionary<string, string> substitutions)
    {
        for (var open = input.IndexOf('{'); open >= 0; open = input.IndexOf('{', open + 1))
        {
            var close = input.IndexOf('}', open);
            if (close < 0)
                return;

            var token = input[(open + 1)..close];
            var colon = token.IndexOf(':');
            var (name, argument) = colon > 0 ? (token[..colon], token[(colon + 1)..]) : (token, null);
            if (substitutors.TryGetValue(name, out var substitutor))
                substitutions[token] = substitutor(argument);
            else
                WarnMissing(name);
        }
    }

    /// <summary>Says so when no substitutor has this name, as a scan of a text that names it does.</summary>
    public void WarnIfMissing(string name)
    {
        if (!substitutors.ContainsKey(name))
            WarnMissing(name);
    }

    private static void WarnMissing(string name) => Log.Warn($"Substitutor '{name}' is not found");
}

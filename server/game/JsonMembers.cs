namespace Veltrane.Server;

/// <summary>Reads the members of what a client sent. A required one that is missing or mistyped refuses the request.</summary>
internal static class JsonMembers
{
    /// <summary>Saved records nest deeper than the library allows by default.</summary>
    public static readonly JsonDocumentOptions Options = new() { MaxDepth = 256 };

    extension(JsonElement element)
    {
        /// <summary>The member, when this is an object that has it with that kind of value.</summary>
        public JsonElement? Find(string name, JsonValueKind kind) =>
            element.ValueKind == JsonValueKind.Object
            && element.TryGetProperty(name, out var member)
            && member.ValueKind == kind
                ? member
                : null;

        public string? FindText(string name) => element.Find(name, JsonValueKind.String)?.AsText();

        public long? FindInteger(string name) =>
            element.Find(name, JsonValueKind.Number) is { } number && number.TryGetInt64(out var value) ? value : null;

        public bool Has(string name) => element.TryGetProperty(name, out _);

        public JsonElement Object(string name) => element.Find(name, JsonValueKind.Object) ?? throw Missing(name);

        public string Text(string name) => element.FindText(name) ?? throw Missing(name);

        public long Integer(string name) => element.FindInteger(name) ?? throw Missing(name);

        public List<string> Texts(string name) =>
            [
                .. (element.Find(name, JsonValueKind.Array) ?? throw Missing(name))
                    .EnumerateArray()
                    .Select(entry => entry.AsText() ?? throw Missing(name)),
            ];

        private string? AsText()
        {
            try
            {
                return element.GetString();
            }
            catch (InvalidOperationException)
            {
                // Not a string, or one whose escapes spell half a character.
                return null;
            }
        }
    }

    private static Refusal Missing(string name) =>
        new(Refusal.BadRequest, $"The member \"{name}\" is missing or has the wrong type.");
}

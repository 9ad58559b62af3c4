/*
 * Rewrites its labels in every frame from the current user and account. Parameters and timers are
 * turned into text by LogEncodable, which lets a record encode itself into a DebugEncoder, so the
 * record's own Encode decides which entries appear and in what order. That encoder accepts plain
 * values and dictionaries of numbers, and throws on other nested data.
 */
using System.Text;

namespace Veltrane.Client.DevTools;

/// <summary>Shows the clock, the player's parameters and timers and the account, as they are in this frame.</summary>
public sealed class GameStateUi : Component
{
    [Setting]
    internal Label _ticks = null!;

    [Setting]
    internal Label _parameters = null!;

    [Setting]
    internal Label _invalidatedLocations = null!;

    [Setting]
    internal Label _timers = null!;

    [Setting]
    internal Label _auth = null!;

    /// <summary>One "key: value" line for each plain entry of a record.</summary>
    public static string LogEncodable(IEncodable? encodable)
    {
        var lines = new StringBuilder();
        // A null record gives an empty string.
        encodable?.Encode(new DebugEncoder(lines));
        return lines.ToString();
    }

    protected override void Update()
    {
        // Without a user the labels keep their last text.
        if (Services.Game.CurrentUser is not { } user)
            return;

        _ticks.Text = $"{Services.Game.Ticks}";
        _parameters.Text = LogEncodable(user.Parameters);
        // Two locations a and b read 'a', 'b'; an empty list leaves just the two quotes.
        _invalidatedLocations.Text = $"'{string.Join("', '", user.InvalidatedLocations)}'";
        _timers.Text = LogEncodable(user.Timers);
        _auth.Text = Services.Authenticator.CurrentAuthData.ToString();
    }

    private sealed class DebugEncoder(StringBuilder lines) : IEncoder
    {
        public void Encode(string key, int value) => Line(key, value);

        public void Encode(string key, long value) => Line(key, value);

        public void Encode(string key, string? value) => Line(key, value);

        public void Encode(string key, bool value) => Line(key, value);

        /// <summary>
        /// The dictionary's own key is dropped and each entry gets a line: {"gold": 5} gives "gold:
        /// 5" whatever the key was.
        /// </summary>
        public void Encode(string key, IReadOnlyDictionary<string, int> value) => Lines(value);

        public void Encode(string key, IReadOnlyDictionary<string, long> value) => Lines(value);

        /// <summary>
        /// The exception is not caught in LogEncodable or Update, so a record that gains a nested
        /// member can no longer be shown until this encoder handles it.
        /// </summary>
        public void Encode(string key, IEncodable value) => throw NotFlat(key);

        public void Encode<T>(string key, IEnumerable<T> value)
            where T : IEncodable => throw NotFlat(key);

        public void Encode(string key, IEnumerable<int> value) => throw NotFlat(key);

        public void Encode(string key, IEnumerable<long> value) => throw NotFlat(key);

        public void Encode(string key, IEnumerable<string?> value) => throw NotFlat(key);

        public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
            where T : IEncodable => throw NotFlat(key);

        public void Encode(string key, IReadOnlyDictionary<string, string> value) => throw NotFlat(key);

        /// <summary>
        /// Returns the exception rather than throwing it, so that the overloads above can be single
        /// throw expressions.
        /// </summary>
        private static NotImplementedException NotFlat(string key) =>
            new($"\"{key}\" cannot be shown as lines of values.");

        /// <summary>
        /// A null value leaves nothing after the colon.
        /// </summary>
        private void Line<T>(string key, T value) => lines.Append($"{key}: {value}\n");

        private void Lines<T>(IReadOnlyDictionary<string, T> entries)
        {
            foreach (var (name, value) in entries)
                Line(name, value);
        }
    }
}

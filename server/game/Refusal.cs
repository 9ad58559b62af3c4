namespace Veltrane.Server;

/// <summary>Ends a request without any change, and is sent to the client as an "Error".</summary>
internal sealed class Refusal(string code, string message) : Exception(message)
{
    public const string BadRequest = "bad-request";
    public const string Unauthorized = "unauthorized";
    public const string UnknownSlot = "unknown-slot";
    public const string NicknameInvalid = "nickname-invalid";
    public const string NicknameNotUnique = "nickname-notunique";

    /// <summary>The data folder is full or read-only: nothing was stored, and the same request may be sent again later.</summary>
    public const string Storage = "storage";

    /// <summary>A save that would come back in a frame larger than the game reads: nothing was stored, and the same
    /// save is refused again. It is not accepted, so that the game keeps it and does not count it as saved.</summary>
    public const string TooLarge = "too-large";

    public string Code => code;
}

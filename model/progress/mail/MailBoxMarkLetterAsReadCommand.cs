/*
 * Resolves the letter by its id on execution, sets its read flag and then posts the change, so the
 * flag is already set when the notification goes out. An id that resolves to nothing throws.
 */
namespace Veltrane.Model.Progress;

/// <summary>Marks a letter as read.</summary>
public sealed class MailBoxMarkLetterAsReadCommand : Command
{
    private readonly LetterIdentity _letterIdentity;

    public MailBoxMarkLetterAsReadCommand(string letterId) => _letterIdentity = new(letterId);

    public MailBoxMarkLetterAsReadCommand(IDecoder decoder) =>
        _letterIdentity = new(decoder.DecodeObject("LetterIdentity"));

    public override string Name => nameof(MailBoxMarkLetterAsReadCommand);

    public override void Execute()
    {
        var letter =
            IdentityResolver.ResolveLetterIdentity(_letterIdentity)
            ?? throw new InvalidOperationException($"No letter with id {_letterIdentity}");
        letter.IsRead = true;
        NotificationCenter.AddNotification(Game.Instance, new NotificationLetterChanged(letter));
    }

    /// <summary>
    /// The key must match the decoding constructor; the delete and collect commands use "Letter"
    /// instead.
    /// </summary>
    public override void EncodeFields(IEncoder encoder) => encoder.Encode("LetterIdentity", _letterIdentity);
}

/*
 * Carries only a letter's id and looks the letter up in the inbox on execution, so a letter that
 * is gone by then leaves nothing to do and raises no error.
 */
namespace Veltrane.Model.Progress;

/// <summary>Deletes a letter, if it is still there.</summary>
public sealed class MailBoxDeleteLetterCommand : Command
{
    private readonly Identity _letterIdentity;

    public MailBoxDeleteLetterCommand(string letterId) => _letterIdentity = new(letterId);

    public MailBoxDeleteLetterCommand(IDecoder decoder) => _letterIdentity = new(decoder.DecodeObject("Letter"));

    public override string Name => nameof(MailBoxDeleteLetterCommand);

    public override void Execute() => Game.Instance.User.Inbox.RemoveById(_letterIdentity.Id);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Letter", _letterIdentity);
}

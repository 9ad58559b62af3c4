/*
 * Stores the nickname on the player's record and then announces it, so observers already read the
 * new name. A nickname missing from the encoded command becomes an empty string.
 */
namespace Veltrane.Model.Progress;

/// <summary>Renames the player; only the server sends it.</summary>
public sealed class SetNicknameCommand(string nickname) : Command
{
    public SetNicknameCommand(IDecoder decoder)
        : this(decoder.DecodeString("Nickname") ?? "") { }

    public override string Name => nameof(SetNicknameCommand);

    public override void Execute()
    {
        Game.Instance.User.Nickname = nickname;
        NotificationCenter.AddNotification(Game.Instance.User, new NotificationNicknameChanged(nickname));
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("Nickname", nickname);
}

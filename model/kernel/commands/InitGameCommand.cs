/*
 * Fills the running game from a decoder, checks the experience level against the loaded data, and
 * only then announces that the game is initialized.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Loads a saved player record into the game.</summary>
public sealed class InitGameCommand(IDecoder userInfoDecoder) : Command
{
    public override string Name => nameof(InitGameCommand);

    public override void Execute()
    {
        var game = Game.Instance;
        game.InitFromUserDecoder(userInfoDecoder);
        game.User.ExperienceLevel.CheckLevel();
        NotificationCenter.AddNotification(game, new NotificationInitialized());
    }
}

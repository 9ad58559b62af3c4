/*
 * Follows one value from a command's field to a listener. The test registers a decoder for its own
 * command, subscribes a listener to Game.Instance, then runs the command through the game. Execute
 * posts a notification with the same Game.Instance as sender, and the listener keeps it.
 */
namespace Veltrane.Model.Tests;

public sealed class PipelineTests : ModelTest
{
    [Fact]
    public void What_a_command_announces_reaches_a_listener_of_the_game()
    {
        CommandFactory.SetFactory(nameof(TestCommand), decoder => new TestCommand(decoder.DecodeInt("Data")));
        var listener = new TestNotificationListener();

        game.Do(new TestCommand(7));

        Assert.Equal(7, listener.Received?.Data);
    }

    private sealed class TestCommand(int data) : Command
    {
        public override string Name => nameof(TestCommand);

        /// <summary>
        /// The key must match the one the registered decoder reads.
        /// </summary>
        public override void EncodeFields(IEncoder encoder) => encoder.Encode("Data", data);

        public override void Execute() => NotificationCenter.AddNotification(Game.Instance, new TestNotification(data));
    }

    private sealed record TestNotification(int Data) : Notification(nameof(TestNotification));

    private sealed class TestNotificationListener : INotificationListener
    {
        public TestNotificationListener() => NotificationCenter.AddListener(Game.Instance, this);

        public TestNotification? Received { get; private set; }

        /// <summary>
        /// When the container holds no TestNotification, the one received earlier is kept.
        /// </summary>
        public void OnNotification(object sender, INotificationContainer container) =>
            Received = container.Find<TestNotification>() ?? Received;
    }
}

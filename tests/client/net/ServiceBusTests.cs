/*
 * Checks when ServiceBus applies subscription changes and how it contains a failing handler, by
 * having handlers append to one list whose contents and order are compared.
 */
namespace Veltrane.Client.Tests;

public sealed class ServiceBusTests : ClientTest
{
    private readonly ServiceBus _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void Subscriptions_change_only_between_outermost_publishes()
    {
        _bus.Subscribe<Uri>(_ =>
        {
            // Both changes wait until the Uri publish returns, so the nested publish still reaches
            // the old handler.
            _bus.Unsubscribe<string>(_heard.Add);
            _bus.Subscribe<string>(text => _heard.Add(text.ToUpperInvariant()));
            _bus.Publish("nested");
        });
        _bus.Subscribe<string>(_heard.Add);
        // Subscribing the same delegate again adds nothing: "nested" is heard once.
        _bus.Subscribe<string>(_heard.Add);

        _bus.Publish(new Uri("http://localhost"));
        _bus.Publish("after");

        Assert.Equal(["nested", "AFTER"], _heard);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_typed_and_untyped_ones_still_hear_both_kinds_of_publish()
    {
        _bus.Subscribe(typeof(string), _ => throw new InvalidOperationException());
        _bus.Subscribe<string>(_heard.Add);
        _bus.Subscribe(typeof(string), message => _heard.Add($"any {message}"));

        _bus.Publish("a");
        _bus.Publish((object)"b");

        Assert.Equal(["a", "any a", "b", "any b"], _heard);
        // The throwing handler is called once per publish, hence two entries.
        Assert.Equal(2, Errors.Count(error => error == "Service bus publish exception"));
    }
}

namespace Veltrane.Client.UI;

/// <summary>An interface that waits for a calm moment.</summary>
public abstract class InterfaceQueueRequest
{
    /// <summary>When it stops waiting, in unscaled seconds.</summary>
    public float Expiration { get; init; }

    public abstract bool CanBeShown();

    public abstract void Show();
}

/// <summary>Holds back what must not interrupt the player, and looks once a second whether its moment has come.</summary>
public sealed class InterfaceEnqueuer : Component
{
    private const float SecondsBetweenPasses = 1;

    private readonly LinkedList<InterfaceQueueRequest> _requests = [];
    private float _showThrottleTime;

    internal void Enqueue(InterfaceQueueRequest request) => _requests.AddLast(request);

    protected override void OnCreate() => Services.Bus.Subscribe<RatingEvent>(OnRatingEvent);

    protected override void OnDestroy() => Services.Bus.Unsubscribe<RatingEvent>(OnRatingEvent);

    protected override void Update()
    {
        var now = Time.UnscaledSeconds;
        if (now < _showThrottleTime)
            return;

        _showThrottleTime = now + SecondsBetweenPasses;
        for (var node = _requests.First; node is not null; )
        {
            var (request, next) = (node.Value, node.Next);

            // Meant: one that has just expired is still shown if it can be.
            var canBeShown = request.CanBeShown();
            if (canBeShown || request.Expiration < now)
                _requests.Remove(node);
            if (canBeShown)
                request.Show();
            node = next;
        }
    }

    private void OnRatingEvent(RatingEvent ratingEvent)
    {
        if (RatingWindowQueueRequest.IsPlayerAway || Globals.Configs.Constants.Rating is not { } rating)
            return;

        var service = Services.RateService;
        if (
            service.GetGameStartCount() >= rating.MinGameStartCount
            && service.GetRatingRequestProhibitExpiration() <= Time.UtcNow
        )
            Enqueue(
                new RatingWindowQueueRequest(ratingEvent)
                {
                    Expiration = Time.UnscaledSeconds + rating.RequestExpirationSeconds,
                }
            );
    }
}

using System.Globalization;

namespace Veltrane.Client.Scene;

/// <summary>Lets short texts rise and fade above objects, one after another, and announces the player's gains that way.</summary>
public sealed class UIPopupTextController : Component, ILabelPopups
{
    private const float SecondsApart = 0.3f;

    /// <summary>The least room, in interface units, between the letters of two texts that rise over one thing.</summary>
    private const float Clearance = 8;

    [Setting]
    internal Label _popupTextPrefab = null!;

    [Setting]
    internal Transform _targetTransform = null!;

    /// <summary>How far a text rises.</summary>
    [Setting]
    internal float _height;

    private readonly Dictionary<ILabelCoordsProvider, Queue<PopupStruct>> _popupQueue = [];
    private readonly HashSet<ILabelCoordsProvider> _waitingTarget = [];
    private readonly Dictionary<ILabelCoordsProvider, Risen> _lastShown = [];
    private readonly ComponentObjectPool<Label> _pool;
    private NotificationListener? _userListener;

    private Label? _measure;

    public UIPopupTextController() => _pool = new(() => _popupTextPrefab.Instantiate(_targetTransform));

    public void SetPopUpText(
        string text,
        Color color,
        ILabelCoordsProvider? target,
        float fadeTime = PopupStruct.DefaultShowTime
    )
    {
        if (target is null)
            return;
        if (!_popupQueue.TryGetValue(target, out var queue))
            _popupQueue[target] = queue = new();
        queue.Enqueue(new(text, color, fadeTime));
    }

    void ILabelPopups.Show(string label, Color color, ILabelCoordsProvider target, float seconds) =>
        SetPopUpText(label, color, target, seconds);

    protected override void OnStart()
    {
        InterfaceController.Instance.RegisterPopup(this);
        NotificationListener.Resubscribe(ref _userListener, Services.Game.CurrentUser, OnUserNotification);
    }

    // Being switched off ends the routines that would have let the targets go.
    protected override void OnDisable()
    {
        _waitingTarget.Clear();
        _lastShown.Clear();
    }

    protected override void OnDestroy()
    {
        if (InterfaceController.HasInstance)
            InterfaceController.Instance.UnregisterPopup(this);
        _userListener?.StopListen();
    }

    protected override void Update()
    {
        foreach (var (target, queue) in _popupQueue)
        {
            // An empty queue is kept while its last text still rises, so that one queued meanwhile waits for it too.
            if ((queue.Count == 0 && !IsStillRising(target)) || (target is Component view && !view.IsAlive()))
            {
                _popupQueue.Remove(target);
                _lastShown.Remove(target);
            }
            else if (queue.Count > 0 && !_waitingTarget.Contains(target) && IsClearOfTheLast(target, queue.Peek()))
            {
                _waitingTarget.Add(target);
                StartCoroutine(LetWait(target));
                ShowPopUpText(queue.Dequeue(), target);
            }
        }
    }

    /// <summary>
    /// Whether a text may start over a thing now: 0.3 s after the last one there at the soonest, and later while it would
    /// start on that one's letters, or, rising faster, overtake them before they fade.
    /// </summary>
    private bool IsClearOfTheLast(ILabelCoordsProvider target, PopupStruct next)
    {
        if (!_lastShown.TryGetValue(target, out var last))
            return true;
        var elapsed = Time.Seconds - last.Since;
        if (elapsed >= last.ShowTime || _height <= 0)
            return true;
        _measure ??= _popupTextPrefab.Instantiate(_targetTransform);
        _measure.SceneObject.Active = false;
        _measure.Text = next.Text;
        var apart = (last.Height + _measure.PreferredHeight) / 2 + Clearance;
        var (lastPace, nextPace) = (_height / last.ShowTime, _height / Math.Max(next.ShowTime, 1e-3f));
        return lastPace * elapsed >= apart
            && (nextPace <= lastPace || _height - nextPace * (last.ShowTime - elapsed) >= apart);
    }

    private bool IsStillRising(ILabelCoordsProvider target) =>
        _lastShown.TryGetValue(target, out var last) && Time.Seconds - last.Since < last.ShowTime;

    private IEnumerable<Wait> LetWait(ILabelCoordsProvider target)
    {
        yield return Wait.Seconds(SecondsApart);
        _waitingTarget.Remove(target);
    }

    private void ShowPopUpText(PopupStruct popup, ILabelCoordsProvider target)
    {
        var label = _pool.Get();
        var rect = label.RectTransform;
        (label.Text, label.Color, rect.Position) = (popup.Text, popup.Color, target.GetScreenCoords() with { Z = 0 });
        _lastShown[target] = new(Time.Seconds, popup.ShowTime, label.PreferredHeight);
        label.TweenColor(popup.Color.WithAlpha(0), popup.ShowTime).Eased(Ease.InCubic);
        // At an even pace, so that a text never catches up with the one before it.
        rect.TweenAnchoredPosition(rect.AnchoredPosition + new Vector2(0, _height), popup.ShowTime)
            .Eased(Ease.Linear)
            .OnComplete(() => _pool.Release(label));
    }

    private void OnUserNotification(INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationAddItem { Quantity: > 0 } gain)
                Announce(Globals.Configs.BubbleTable.Find(gain.BubbleId), gain.Quantity, gain.ItemConfig.Title);
            else if (notification is NotificationAddExperience { Quantity: > 0 } experience)
                Announce(Globals.Configs.Constants.ExperienceBubbleIdRef, experience.Quantity);
        }
    }

    private void Announce(BubbleConfig? bubble, params ReadOnlySpan<object?> values)
    {
        if (bubble is not null)
            SetPopUpText(
                string.Format(CultureInfo.InvariantCulture, bubble.Text, values),
                Color.White,
                LocationController.Instance?.PlayerView,
                bubble.ShowTime
            );
    }

    /// <summary>When the last text over a thing started, how long it rises, and how tall its letters stand.</summary>
    private readonly record struct Risen(float Since, float ShowTime, float Height);

    /// <summary>A text that waits for its turn.</summary>
    public readonly record struct PopupStruct(string Text, Color Color, float ShowTime)
    {
        public const float DefaultShowTime = 1.5f;
    }
}

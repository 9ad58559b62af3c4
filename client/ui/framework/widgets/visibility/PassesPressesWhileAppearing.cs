namespace Veltrane.Client.UI;

/// <summary>
/// Lets the pointer through a panel, and through the dimmer under it, for a moment after the panel has sprung up unasked,
/// so that a click aimed at what lay there before it could be seen lands where it was aimed, not on the panel.
/// </summary>
public sealed class PassesPressesWhileAppearing : Component
{
    /// <summary>About the time it takes to see that something has sprung up over what one was about to click.</summary>
    [Setting]
    internal float _seconds = 0.6f;

    private CanvasGroup? _group;
    private CanvasGroup? _dimmer;
    private TimeSpan _shownAt;

    /// <summary>Whether presses pass through it still.</summary>
    public bool IsAppearing => _group is { BlocksPointer: false };

    protected override void OnEnable()
    {
        _group = GetOrAdd<CanvasGroup>();
        _dimmer = InterfaceController.HasInstance
            ? InterfaceController.Instance._panelsBackground.GetOrAdd<CanvasGroup>()
            : null;
        _shownAt = Time.Real;
        Block(false);
    }

    protected override void Update()
    {
        if (IsAppearing && (Time.Real - _shownAt).TotalSeconds >= _seconds)
            Block(true);
    }

    protected override void OnDisable() => Block(true);

    private void Block(bool blocks)
    {
        _group?.BlocksPointer = blocks;
        if (_dimmer.IsAlive())
            _dimmer.BlocksPointer = blocks;
    }
}

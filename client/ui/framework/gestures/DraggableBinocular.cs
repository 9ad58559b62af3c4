/*
 * Shakes the dragged target once it has been left alone for _timePause seconds. Enabling the
 * component or dragging calls Steady, which kills the shake and sets _shakeAt. Update calls Shake
 * when that time has passed and nothing is held, and Shake then repeats itself on completion.
 */
namespace Veltrane.Client.UI;

/// <summary>A view to drag around, which trembles like a tired hand while it is left alone.</summary>
public sealed class DraggableBinocular : Draggable
{
    [Setting]
    internal float _timePause = 1;

    [Setting]
    internal float _amount = 1;

    [Setting]
    internal float _time = 1;

    [Setting]
    internal int _vibrato = 10;

    [Setting]
    internal Ease _ease = Ease.Linear;

    [Setting]
    internal float _randomness = 90;

    private float? _shakeAt;
    private Tween? _tweener;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        Steady();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Steady();
    }

    protected override void OnEnable() => Steady();

    protected override void Update()
    {
        base.Update();
        // A null _shakeAt compares as false, so clearing it below keeps Shake from restarting in
        // every frame. With a pause of 1, a drag that last moved at 10 s lets the trembling start
        // after 11 s, or later if something is still held.
        if (_shakeAt < Time.RealSeconds && !Input.AnyHeld)
        {
            _shakeAt = null;
            Shake();
        }
        if (Input.WasPressed(InputKey.Q))
            Shake();
    }

    private void Steady()
    {
        _tweener?.Kill();
        _shakeAt = Time.RealSeconds + _timePause;
    }

    private void Shake()
    {
        _tweener?.Kill();
        // The second loop plays the first backwards, so each round ends where it began and
        // repeated rounds do not carry the target away.
        _tweener = _target
            .Shake(_time, _amount, _vibrato, _randomness)
            .Eased(_ease)
            .Looped(2, LoopMode.Yoyo)
            .OnComplete(Shake);
    }
}

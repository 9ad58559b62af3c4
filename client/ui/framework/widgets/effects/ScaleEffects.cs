namespace Veltrane.Client.UI;

/// <summary>Swells its object for a moment.</summary>
public abstract class PopEffect : Component
{
    [Setting]
    internal Vector3 _scale = Vector3.One;

    /// <summary>In seconds, each way.</summary>
    [Setting]
    internal float _duration;

    private Vector3 _initialScale;

    protected override void OnCreate() => _initialScale = Transform.LocalScale;

    protected void Pop() =>
        Tweens
            .Sequence()
            .Append(Transform.TweenScale(_scale, _duration))
            .Append(Transform.TweenScale(_initialScale, _duration))
            .For(this);
}

/// <summary>Pops each time it appears.</summary>
public sealed class EnableScaler : PopEffect
{
    protected override void OnEnable() => Pop();
}

/// <summary>Pops each time the text in it changes.</summary>
public sealed class ChangeScaler : PopEffect
{
    private Label? _text;
    private string? _value;

    protected override void OnCreate()
    {
        base.OnCreate();
        _text = GetInChildren<Label>();
    }

    protected override void Update()
    {
        if (_text is null || _text.Text == _value)
            return;

        _value = _text.Text;
        Pop();
    }
}

/// <summary>Grows or shrinks a target evenly each time it appears.</summary>
public sealed class ZoomEffect : Component
{
    [Setting]
    internal float _from;

    [Setting]
    internal float _to;

    [Setting]
    internal float _duration;

    [Setting]
    internal Transform _target = null!;

    private Tween? _zoom;

    protected override void OnEnable()
    {
        _target.LocalScale = new(_from);
        _zoom = _target.TweenScale(_to, _duration).Eased(Ease.Linear);
    }

    protected override void OnDisable() => _zoom?.Kill();
}

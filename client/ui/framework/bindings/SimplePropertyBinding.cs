/*
 * Copies an observable field of one component into a writable property of another, finding both by
 * name through reflection. SetSource drops the old link, then builds and subscribes a new one, and
 * each change runs through inversion, conversion and formatting in that order. The names are read
 * only while binding, so changing them later has no effect until SetSource runs again.
 */
using System.Reflection;

namespace Veltrane.Client.UI;

/// <summary>Keeps a property of one component equal to an observable field of another. A pair that does not fit is ignored.</summary>
public sealed class SimplePropertyBinding : Component
{
    private const string PlainFormat = "{0}";
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    private (ISimpleProperty Source, Func<object?, object?> Convert, PropertyInfo Target)? _link;

    [Setting]
    public Component? Source { get; set; }

    [Setting]
    public string SourcePropertyName { get; set; } = "";

    [Setting]
    public Component? Target { get; set; }

    [Setting]
    public string TargetPropertyName { get; set; } = "";

    [Setting]
    public bool InvertValue { get; set; }

    [Setting]
    public string FormatValue { get; set; } = PlainFormat;

    public void SetSource(Component? source)
    {
        Unbind();
        Source = source;
        Bind();
    }

    protected override void OnCreate() => SetSource(Source);

    protected override void OnDestroy() => Unbind();

    private void Bind()
    {
        // The source must be a public instance field already holding an ISimpleProperty. Types
        // must be equal or the target a string: an int binds to a string but not to a float.
        if (
            Source.OrNull()?.GetType().GetField(SourcePropertyName, Public)?.GetValue(Source)
                is not ISimpleProperty source
            || Target.OrNull()?.GetType().GetProperty(TargetPropertyName, Public) is not { CanWrite: true } target
            || SimplePropertyConverter.GetConverter(source.ValueType, target.PropertyType) is not { } convert
        )
            return;

        _link = (source, convert, target);
        source.Changed += OnValueChanged;
        // Changed fires only on later changes, so the present value is pushed here.
        OnValueChanged();
    }

    private void Unbind()
    {
        // Unsubscribes through the link, since Source may already name another component.
        _link?.Source.Changed -= OnValueChanged;
        _link = null;
    }

    private void OnValueChanged()
    {
        if (_link is not var (source, convert, target) || !Source.IsAlive() || !Target.IsAlive())
            return;

        var value = convert(InvertValue ? SimplePropertyConverter.Invert(source.GetValue()) : source.GetValue());
        if (FormatValue != PlainFormat && target.PropertyType == typeof(string))
            value = SimplePropertyConverter.Format(value, FormatValue);
        target.SetValue(Target, value);
    }
}

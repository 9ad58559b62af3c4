/*
 * Ties an input field to a callback, which receives each number typed between Activate and
 * Deactivate.
 */
using System.Globalization;

namespace Veltrane.Client.DevTools;

/// <summary>A labelled field for one number.</summary>
public sealed class Param
{
    [Setting]
    internal InputField _input = null!;

    [Setting]
    internal Label _text = null!;

    private Action<float>? _changeValue;

    public void Activate(Action<float> change, string paramName, string paramValue)
    {
        _input.Changed += ChangedValue;
        (_changeValue, _text.Text, _input.Text) = (change, paramName, paramValue);
    }

    public void Deactivate() => _input.Changed -= ChangedValue;

    private void ChangedValue(string text)
    {
        // Text that is no number, such as a lone minus sign, is ignored; the invariant culture
        // reads 0.5 alike on every device.
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var number))
            _changeValue?.Invoke(number);
    }
}

using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace Veltrane.Client.DevTools;

/// <summary>One number of the camera's preset. It writes into the loaded record, which nothing else ever changes.</summary>
public sealed class UICameraSettingReflectionBlock : Component
{
    private static readonly ILog Log = LogManager.GetLogger<UICameraSettingReflectionBlock>();

    [Setting]
    internal Label _fieldName = null!;

    [Setting]
    internal InputField _inputValue = null!;

    [Setting]
    internal InputField _addDeltaInputField = null!;

    [Setting]
    internal InputField _substractDeltaInputField = null!;

    private CameraPresetConfig? _parameters;
    private PropertyInfo? _fieldInfo;

    private float Value
    {
        get => _fieldInfo?.GetValue(_parameters) as float? ?? 0;
        set
        {
            if (_fieldInfo?.GetCustomAttribute<RangeAttribute>() is { } range)
                value = Math.Clamp(value, Convert.ToSingle(range.Minimum), Convert.ToSingle(range.Maximum));
            _fieldInfo?.SetValue(_parameters, value);
        }
    }

    /// <summary>Keeps the digits, and takes a comma for a point.</summary>
    public static string ValidateInput(string text) =>
        string.Concat(text.Replace(',', '.').Where(sign => sign is '.' or (>= '0' and <= '9')));

    public void Init(CameraPresetConfig parameters, PropertyInfo fieldInfo, float defaultDeltaValue)
    {
        if (fieldInfo.PropertyType != typeof(float))
            Log.Error($"Wrong field type {fieldInfo.PropertyType}");
        (_parameters, _fieldInfo, _fieldName.Text) = (parameters, fieldInfo, fieldInfo.Name);
        _addDeltaInputField.Text = _substractDeltaInputField.Text = defaultDeltaValue.ToString(
            CultureInfo.InvariantCulture
        );
        UpdateValueText();
    }

    /// <summary>Silently, because the handler of typed text would drop a minus sign.</summary>
    public void UpdateValueText() => _inputValue.SetSilently(Value.ToString(CultureInfo.InvariantCulture));

    public void Add() => ButtonChangeValueClickEventHandler(+1, _addDeltaInputField);

    public void Subtract() => ButtonChangeValueClickEventHandler(-1, _substractDeltaInputField);

    /// <summary>Takes what is typed; the text is tidied once typing ends, which would otherwise take the point off "1." before its fraction came.</summary>
    public void ValueInputEventHandler()
    {
        if (Parse(_inputValue.Text) is { } value)
            Value = value;
    }

    public void ButtonChangeValueClickEventHandler(int sign, InputField inField)
    {
        if (Parse(inField.Text) is not { } step)
            return;

        Value += sign * step;
        UpdateValueText();
    }

    protected override void OnCreate()
    {
        _inputValue.Changed += _ => ValueInputEventHandler();
        _inputValue.EditEnded += _ => UpdateValueText();
    }

    private static float? Parse(string text) =>
        float.TryParse(ValidateInput(text), CultureInfo.InvariantCulture, out var number) ? number : null;
}

using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>A stat as a bar, behind which a second bar can show what an upgrade would make of it.</summary>
public sealed class SkillSlider : SkillElement
{
    [Setting]
    internal Slider _slider = null!;

    [Setting]
    internal Slider _diffSlider = null!;

    [Setting]
    internal Label _value = null!;

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Label _diffText = null!;

    private bool _isInverted;
    private bool _isFraction;

    public void SetContent(Transport transport, string skill, MinMax minMax, bool isInverted, bool showTransportSkill)
    {
        var own = showTransportSkill ? transport.Skills.Get(skill) : 0;
        var value = own != 0 ? own : transport.Config.GetSkill(skill) ?? 0;
        SetContent(Globals.Configs.SkillTable[skill], value, minMax, isInverted, _isFraction, showTransportSkill);

        // A transport's stats are whole numbers, even on a bar that is set to show fractions.
        _value.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <param name="isInverted">Whether less is better.</param>
    /// <param name="showTransportSkill">Shows the number alone, and leaves the bar empty.</param>
    public void SetContent(
        SkillConfig skillConfig,
        float value,
        MinMax minMax,
        bool isInverted,
        bool isFraction,
        bool showTransportSkill
    )
    {
        (Skill, _isInverted, _isFraction) = (skillConfig, isInverted, isFraction);
        (_slider.Min, _slider.Max) = (_diffSlider.Min, _diffSlider.Max) = (minMax.Min, minMax.Max);
        _slider.Value = showTransportSkill ? minMax.Min : OnBar(value);
        _diffSlider.Value = 0;
        _value.Text = FormatValue(value);
        _image.Sprite = ResourcesManager.GetSprite(skillConfig.IconIdRef);
    }

    public void ShowDiff(float currentValue, float selectedValue)
    {
        var gain = selectedValue - currentValue;
        (_diffSlider.SceneObject.Active, _diffSlider.Value) = (true, OnBar(selectedValue));
        _value.Text = FormatValue(currentValue);
        _diffText.SceneObject.Active = Math.Abs(gain) > float.Epsilon;
        _diffText.Text = (gain > 0 ? "+" : "-") + FormatValue(Math.Abs(gain));
    }

    public void HideDiff() => _diffSlider.SceneObject.Active = _diffText.SceneObject.Active = false;

    public string FormatValue(float value) =>
        _isFraction ? value.ToString("F1", CultureInfo.InvariantCulture) : $"{(int)value}";

    private float OnBar(float value) => _isInverted ? _slider.Max - value + _slider.Min : value;

    /// <summary>The ends of a bar.</summary>
    public readonly record struct MinMax(float Min, float Max)
    {
        public static explicit operator MinMax(MinMaxConfig config) => new(config.Min, config.Max);
    }
}

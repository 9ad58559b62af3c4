/*
 * Keeps sliders and mixer groups in step. On creation a slider takes the level of its entry's
 * first group; from then on its changes are written to every group of that entry. The buttons only
 * shift slider values, so their steps reach the mixer through the same listeners.
 */
namespace Veltrane.Client.Scene;

/// <summary>Ties sliders to the mixer's levels.</summary>
public sealed class AudioSettings : Component
{
    private const float StepDecibels = 1;

    [Setting]
    internal List<MixerVolume> _volumeSettings = [];

    [Setting]
    internal Button _buttonMinus = null!;

    [Setting]
    internal Button _buttonPlus = null!;

    private Action? _unbind;

    protected override void OnCreate()
    {
        foreach (var entry in _volumeSettings)
        {
            // The delegate is held in a local because removal in _unbind needs the very instance
            // that was added.
            Action<float> listener = _ => VolumeChanged(entry);
            entry.Volume.Changed += listener;
            _unbind += () => entry.Volume.Changed -= listener;
            // Without a group or a level the slider keeps its own value; a level of -80 with a
            // minimum of -40 becomes -40.
            if (entry.Groups is [var first, ..] && Services.AudioController.GetVolume(first) is { } level)
                entry.Volume.Value = MathF.Max(level, entry.Volume.Min);
        }
        _buttonMinus.Clicked += ReduceValue;
        _buttonPlus.Clicked += IncreaseValue;
    }

    protected override void OnDestroy() => _unbind?.Invoke();

    private static void VolumeChanged(MixerVolume entry)
    {
        foreach (var group in entry.Groups)
            Services.AudioController.SetVolume(group, entry.Volume.Value);
    }

    private void ReduceValue() => MoveAll(-StepDecibels);

    private void IncreaseValue() => MoveAll(StepDecibels);

    private void MoveAll(float decibels)
    {
        foreach (var entry in _volumeSettings)
            entry.Volume.Value += decibels;
    }

    /// <summary>One slider, in decibels, and the mixer's parameters that it drives; it shows the first.</summary>
    public sealed class MixerVolume
    {
        [Setting]
        internal Slider Volume = null!;

        [Setting]
        internal List<string> Groups = [];
    }
}

using System.Runtime.CompilerServices;

namespace Veltrane.Client.Scene;

/// <summary>The running tweens of one owner, one to a value: each is kept under the name of the setter that started it.</summary>
internal sealed class ValueTweens
{
    private readonly Dictionary<string, Tween> _running = [];

    /// <summary>Stops the value's tween where it stands, and then tweens the value, or without any time sets it.</summary>
    public void Move(float from, float to, float seconds, Action<float> set, [CallerMemberName] string value = "") =>
        Run(seconds, t => set(float.Lerp(from, to, t)), value);

    /// <inheritdoc cref="Move(float, float, float, Action{float}, string)"/>
    public void Move(Color from, Color to, float seconds, Action<Color> set, [CallerMemberName] string value = "") =>
        Run(seconds, t => set(Color.Lerp(from, to, t)), value);

    /// <summary>The same for any value; the step is given the share of the way.</summary>
    public void Run(float seconds, Action<float> step, [CallerMemberName] string value = "")
    {
        if (_running.Remove(value, out var earlier))
            earlier.Kill();
        if (seconds > 0)
            _running[value] = Tweens.Between(0, 1, seconds, step);
        else
            step(1);
    }

    public void StopAll()
    {
        foreach (var tween in _running.Values)
            tween.Kill();
        _running.Clear();
    }
}

/*
 * Polls the user's health and maximum on each Update and redraws only when the pair differs from
 * the one last drawn. The front bar jumps to the new share; the back bar is tweened there from
 * wherever it stands. Without a current user nothing changes.
 */
namespace Veltrane.Client.UI;

/// <summary>The player's health as a bar with numbers, and a second bar that trails behind it.</summary>
public sealed class UIHealthUser : Component
{
    private const float TrailSeconds = 1;

    [Setting]
    internal Label _text = null!;

    [Setting]
    internal Image _value = null!;

    [Setting]
    internal Image _valueBackground = null!;

    /// <summary>
    /// Null until the first draw, so that the first pair read is drawn whatever it is.
    /// </summary>
    private (long Current, long Max)? _shown;

    protected override void OnCreate() => Update();

    protected override void Update()
    {
        if (Services.Game.CurrentUser is not { } user)
            return;

        var (current, max) = (user.Parameters.Get("health"), (long)user.Skills.Get(Globals.Configs.Alias.SkillHealth));
        if (_shown == (current, max))
            return;

        _text.Text = $"{current} / {max}";
        _value.FillAmount = Maths.InverseLerp(0, max, current);
        _valueBackground.KillTweens();
        _valueBackground.TweenFill(_value.FillAmount, TrailSeconds);
        _shown = (current, max);
    }
}

namespace Veltrane.Client.UI;

/// <summary>Locks a retry button for a few seconds, which it counts down in the button's caption.</summary>
public sealed class ButtonCooldown
{
    public const float DefaultCooldownValue = 3;

    private DateTime _end;
    private float _cooldownSeconds;

    /// <summary>Meant to last twice the cooldown: a panel that comes back soon after a retry is locked anew.</summary>
    public bool IsCooldownSet => -SecondsLeft < _cooldownSeconds;

    private double SecondsLeft => (_end - Time.UtcNow).TotalSeconds;

    public void Reset(float cooldownSeconds = DefaultCooldownValue) =>
        (_cooldownSeconds, _end) = (cooldownSeconds, Time.UtcNow.AddSeconds(cooldownSeconds));

    public void UpdateButton(UIButtonText button, string caption)
    {
        var left = SecondsLeft;
        button.SetAvailable(left <= 0);
        button.SetText(left <= 0 ? caption : $"{left:F0}");
    }
}

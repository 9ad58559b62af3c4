namespace Veltrane.Client.UI;

/// <summary>How a highlight is coloured by a value, and how it blinks when that drops.</summary>
/// <param name="BlinkSpeed">In blinks a second.</param>
/// <param name="BlinkFadeSpeed">The share of its strength that the blinking loses in a second.</param>
public sealed record ParameterHighlightData(
    Gradient PercentGradient,
    float BlinkSpeed,
    float BlinkFadeSpeed,
    Gradient BlinkGradient
);

/// <summary>The colour of a highlight.</summary>
public static class ParameterHighlightDataExtension
{
    /// <summary>What cannot be seen does not blink either: the blink is as strong as the colour is opaque.</summary>
    public static Color SampleColor(
        this ParameterHighlightData data,
        float fraction,
        float blinkTime,
        float blinkIntensity
    )
    {
        var steady = data.PercentGradient.Evaluate(fraction);
        if (blinkTime >= 1)
            return steady;

        var (blink, share) = (data.BlinkGradient.Evaluate(blinkTime), steady.A * blinkIntensity);
        return new(
            steady.R + blink.R * share,
            steady.G + blink.G * share,
            steady.B + blink.B * share,
            steady.A + blink.A * share
        );
    }
}

namespace Veltrane.Model.Kernel;

/// <summary>Division as the rules define it: it truncates, wraps, and never fails.</summary>
public static class IntegerMath
{
    public static int DivOrZero(this int dividend, int divisor) =>
        divisor switch
        {
            0 => 0,
            -1 => -dividend,
            _ => dividend / divisor,
        };

    public static long DivOrZero(this long dividend, long divisor) =>
        divisor switch
        {
            0 => 0,
            -1 => -dividend,
            _ => dividend / divisor,
        };
}

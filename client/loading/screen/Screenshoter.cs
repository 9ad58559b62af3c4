namespace Veltrane.Client.Loading;

/// <summary>Takes a picture of the screen once the current frame has been drawn.</summary>
public sealed class Screenshoter : Component
{
    public void MakeScreenshot(Action? onStart, Action<Texture>? onComplete) =>
        StartCoroutine(Capture(onStart, onComplete));

    private static IEnumerable<Wait> Capture(Action? onStart, Action<Texture>? onComplete)
    {
        onStart?.Invoke();
        yield return Wait.EndOfFrame;
        onComplete?.Invoke(ScreenCapture.Take());
    }
}

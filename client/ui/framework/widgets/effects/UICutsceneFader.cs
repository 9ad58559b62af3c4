namespace Veltrane.Client.UI;

/// <summary>Fades the whole screen from one colour to another, around a cutscene.</summary>
public sealed class UICutsceneFader : Component
{
    [Setting]
    internal Image _image = null!;

    private int _fadesBegun;

    public void Fade(Action? onComplete, Color startColor, Color targetColor, float time)
    {
        var fade = ++_fadesBegun;
        _image.SceneObject.Active = true;
        _image.Color = startColor;
        _image
            .TweenColor(targetColor, time)
            .OnComplete(() =>
            {
                onComplete?.Invoke();

                // The fade back in often begins as the fade out ends, and needs the image.
                if (fade == _fadesBegun)
                    Hide();
            });
    }

    public void Hide() => _image.SceneObject.Active = false;
}

using Veltrane.Content.Combat;
using Veltrane.Content.Views;

namespace Veltrane.Content.Start;

/// <summary>The template that is put into every location's scene: its controllers, and the marks that they draw.</summary>
internal sealed class GameLogic : IContentSource
{
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .BuiltIn.Add("GameLogic", Build)
            .Add(SelectionViewService.MarkerName, GroundMarks.Selection)
            .Add("BorderPosition", GroundMarks.RedLines);

    private static SceneObject Build() =>
        new(
            "GameLogic",
            new LocationController(),
            new BuildingController
            {
                _cross = Catalogue.Template(GroundMarks.GridCross()),
                _line = Catalogue.Template(GroundMarks.GridLine()),
            },
            new LocationBorder(),
            CameraRigs.Manager(),
            new InputManager(),
            new EditorInputShooterController(),
            RisingTexts()
        );

    /// <summary>How wide a rising text runs before it breaks: wide enough for experience, or for ten of what is gathered by
    /// hand with the name of it, to stand on one line in either language.</summary>
    private const float WrapWidth = 42 * Theme.Unit;

    /// <summary>Below the HUD, so that no text ever covers a button.</summary>
    private static SceneObject RisingTexts()
    {
        var canvas = Kit.Canvas("RisingTexts", -1);
        var text = new SceneObject("Text", new RectTransform()).Figure(size: Theme.HeadingSize).Outlined();
        // Ending over the player's head, which stands left of the crosshair, so that a long text runs away from
        // whatever is aimed at and from the hit numbers about the sights. A long one breaks into lines rather than
        // running far to the left, where it would go under the step's card: what a foe calls out in a fight ends beside
        // what hangs over his head, a little left of the middle of the view, and a call of two short cries ("Magpies!
        // To me!") is written with a line for each, so that it reaches no further left than the longer of them.
        text.Alignment = Alignment.Right;
        text.Wraps = true;
        text.Transform.SetParent(null);
        text.RectTransform.SizeDelta = new(WrapWidth, 16 * Theme.Unit);
        text.RectTransform.Pivot = new(1, 0.5f);
        canvas.Add(
            new UIPopupTextController
            {
                _popupTextPrefab = Catalogue.Template(text),
                _targetTransform = canvas.Transform,
                _height = 32 * Theme.Unit,
            }
        );
        return canvas;
    }
}

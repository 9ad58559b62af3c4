/*
 * Holds an on/off state and paints it on whichever of three target groups are enabled: colours of
 * graphics, sprites of images, activity of objects. A click inverts the state through SetState,
 * which stores it and repaints. The second component checks for presses each frame and sends false
 * to its listed toggles through the same SetState.
 */
namespace Veltrane.Client.UI;

/// <summary>Swaps colours, sprites or objects each time it is clicked.</summary>
public class UIEffectToggle : Component, IPointerClickHandler
{
    [Setting]
    internal bool _isOn;

    [Setting]
    internal bool _useColorSwap;

    [Setting]
    internal Graphic[] _targetGraphics = [];

    [Setting]
    internal Color _onColor = Color.White;

    [Setting]
    internal Color _offColor = Color.White;

    [Setting]
    internal bool _useSpriteSwap;

    [Setting]
    internal Image[] _targetImages = [];

    [Setting]
    internal Sprite? _onSprite;

    [Setting]
    internal Sprite? _offSprite;

    [Setting]
    internal bool _useObjectEnable;

    [Setting]
    internal SceneObject[] _targetObjects = [];

    /// <summary>Without it the objects are never shown; it does not turn the toggle round.</summary>
    [Setting]
    internal bool _isEnableMeansOn = true;

    public virtual void OnPointerClick(PointerEvent pointer) => SetState(!_isOn);

    /// <summary>
    /// Repaints even when the state is unchanged, so the targets match it after every call.
    /// </summary>
    public void SetState(bool isOn)
    {
        _isOn = isOn;
        RefreshState();
    }

    public void RefreshState()
    {
        // A swap that is turned off loops over an empty array, and its targets keep their present
        // look.
        foreach (var graphic in _useColorSwap ? _targetGraphics : [])
            graphic.Color = _isOn ? _onColor : _offColor;
        foreach (var image in _useSpriteSwap ? _targetImages : [])
            image.Sprite = _isOn ? _onSprite : _offSprite;
        if (_useObjectEnable)
            _targetObjects.SetActive(_isOn && _isEnableMeansOn);
    }

    /// <summary>
    /// Brings the targets in line with the configured _isOn before any click has set a state.
    /// </summary>
    protected override void OnStart() => RefreshState();
}

/// <summary>Switches toggles off on a press anywhere outside its rectangle.</summary>
public sealed class UIEffectToggleFalseOnAnyClick : Component
{
    [Setting]
    internal UIEffectToggle[] _targets = [];

    protected override void Update()
    {
        // The rectangle tested is this component's own, so it has to cover any listed toggle whose
        // clicks should not also switch it off here.
        if (!UILib.WasPressed() || this.RectTransform.ContainsScreenPoint(Input.PointerPosition))
            return;

        foreach (var toggle in _targets)
            toggle.SetState(false);
    }
}

namespace Veltrane.Client.UI;

/// <summary>A switch that has a yes or a no for each state.</summary>
public abstract class FlagSwitchUI : ComponentUI
{
    [Setting]
    internal bool _showActive;

    [Setting]
    internal bool _showNotEnough;

    [Setting]
    internal bool _showDisable;

    public override void SetActive(bool isEnough, params string[] args) =>
        Apply(isEnough ? _showActive : _showNotEnough);

    public override void SetDisable(params string[] args) => Apply(_showDisable);

    protected abstract void Apply(bool flag);
}

/// <summary>Shows or hides its object.</summary>
public sealed class ChangeShowObjUI : FlagSwitchUI
{
    protected override void Apply(bool flag) => SceneObject.Active = flag;
}

/// <summary>Lets the button on its object be clicked, or not.</summary>
public sealed class ChangeButtonInteractableUI : FlagSwitchUI
{
    protected override void Apply(bool flag) => Get<Button>()?.IsInteractable = flag;
}

/// <summary>A switch that has a colour for each state.</summary>
public abstract class ColorSwitchUI<T> : ComponentUI
    where T : Graphic
{
    [Setting]
    internal Color _activeColor = Color.White;

    [Setting]
    internal Color _notEnoughColor = Color.White;

    [Setting]
    internal Color _disableColor = Color.White;

    public override void SetActive(bool isEnough, params string[] args) =>
        Require<T>().Color = isEnough ? _activeColor : _notEnoughColor;

    public override void SetDisable(params string[] args) => Require<T>().Color = _disableColor;
}

/// <summary>Colours the graphic on its object.</summary>
public sealed class ChangeImageColorUI : ColorSwitchUI<Graphic>;

/// <summary>Colours the label on its object.</summary>
public sealed class ChangeTextColorUI : ColorSwitchUI<Label>;

/// <summary>Writes the arguments into the label on its object, in a format for each state.</summary>
public sealed class ChangeTextFormatUI : ComponentUI
{
    [Setting]
    internal string _formatActive = "";

    [Setting]
    internal string _formatNotEnough = "";

    [Setting]
    internal string _formatDisable = "";

    public override void SetActive(bool isEnough, params string[] args) =>
        Write(isEnough ? _formatActive : _formatNotEnough, args);

    public override void SetDisable(params string[] args) => Write(_formatDisable, args);

    private void Write(string format, ReadOnlySpan<object?> args) =>
        Require<Label>().Text = string.Format(format, args);
}

/// <summary>Where a rectangle lies in its parent.</summary>
public readonly record struct RectTransformData(
    Vector2 Pivot,
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 OffsetMin,
    Vector2 OffsetMax
);

/// <summary>Moves its rectangle to a place for each state.</summary>
public sealed class ChangeRectTransform : ComponentUI
{
    [Setting]
    internal RectTransformData _activeEnough;

    [Setting]
    internal RectTransformData _activeNotEnough;

    [Setting]
    internal RectTransformData _disabled;

    public override void SetActive(bool isEnough, params string[] args) =>
        Place(isEnough ? _activeEnough : _activeNotEnough);

    public override void SetDisable(params string[] args) => Place(_disabled);

    private void Place(RectTransformData place)
    {
        var rect = this.RectTransform;
        (rect.Pivot, rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = place;
    }
}

/// <summary>Swaps the sprite of the image on its object. It has no disabled state, and must not be asked for one.</summary>
public sealed class ChangeSpriteUI : ComponentUI
{
    [Setting]
    internal Sprite? _enableSprite;

    [Setting]
    internal Sprite? _disableSprite;

    public override void SetActive(bool isEnough, params string[] args) =>
        Require<Image>().Sprite = isEnough ? _enableSprite : _disableSprite;

    public override void SetDisable(params string[] args) =>
        throw new NotImplementedException($"{this} has no sprite for being disabled.");
}

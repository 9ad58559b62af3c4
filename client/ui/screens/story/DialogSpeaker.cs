namespace Veltrane.Client.UI;

/// <summary>One side of a conversation: a portrait and a name, dimmed while the other side speaks.</summary>
public sealed class DialogSpeaker : Component
{
    public static readonly Color ClearColor = Color.White;
    public static readonly Color FadeColor = new(0.5f, 0.5f, 0.5f, 1);

    [Setting]
    internal Image _portrait = null!;

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Image _namePlate = null!;

    [Setting]
    internal float _fadeAnimationTime = 1;

    public void Show(DialogCharacterConfig? role)
    {
        SceneObject.Active = role?.CharacterIdRef is not null;
        if (role?.CharacterIdRef is not { } character)
            return;

        _name.Text = character.Title;
        _namePlate.Color = character.TitleBackgroundColorIdRef?.ColorCode?.ToTamberColor() ?? _namePlate.Color;
        _portrait.Sprite = ResourcesManager.GetSprite(character.ResourceIdRef);
        _portrait.Transform.LocalScale = new(role.IsMirrored ? -1 : 1, 1, 1);
        _portrait.KillTweens();
        _portrait.TweenColor(role.IsFaded ? FadeColor : ClearColor, _fadeAnimationTime);
    }
}

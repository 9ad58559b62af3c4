namespace Veltrane.Client.UI;

/// <summary>One side of a conversation: a portrait and a name, dimmed while the other side speaks.</summary>
public sealed class DialogSpeaker : Component
{
    [Setting]
    internal Image _portrait = null!;

    [Setting]
    internal Label _name = null!;

    [Setting]
    internal Image _namePlate = null!;

    /// <param name="fadeTime">Seconds that the portrait's tint takes to change.</param>
    public void Show(DialogCharacterConfig? role, float fadeTime)
    {
        SceneObject.Active = role?.CharacterIdRef is not null;
        if (role?.CharacterIdRef is not { } character)
            return;

        _name.Text = character.Title;
        _namePlate.Color = character.TitleBackgroundColorIdRef?.ColorCode?.ToTamberColor() ?? _namePlate.Color;
        _portrait.Sprite = ResourcesManager.GetSprite(character.ResourceIdRef);
        _portrait.Transform.LocalScale = new(role.IsMirrored ? -1 : 1, 1, 1);
        _portrait.KillTweens();
        _portrait.TweenColor(role.IsFaded ? UIScreenDialog.FadeColor : UIScreenDialog.ClearColor, fadeTime);
    }
}

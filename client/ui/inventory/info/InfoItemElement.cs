/*
 * Looks a stat up by its key and shows its value, keeping the config in Skill for the tooltip that
 * SkillElement opens.
 */
namespace Veltrane.Client.UI;

/// <summary>A stat as an icon and a number.</summary>
public sealed class InfoItemElement : SkillElement
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _text = null!;

    public void Init(string skillKey, int skillValue, bool colorize)
    {
        Skill = Globals.Configs.SkillTable[skillKey];
        _icon.Sprite = ResourcesManager.GetSprite(Skill.IconIdRef);
        _icon.SceneObject.Active = _icon.Sprite is not null;
        // Without a sprite the title has to name the stat, as in "Title: 5".
        _text.Text = _icon.Sprite is null ? $"{Skill.Title}: {skillValue}" : $"{skillValue}";
        // With colorize on, zero is green too.
        _text.Color =
            !colorize ? Color.White
            : skillValue < 0 ? UIConsts.RedLight
            : UIConsts.GreenLight;
    }
}

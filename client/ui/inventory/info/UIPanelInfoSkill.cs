/*
 * Init writes a stat's title and description, then places the panel by its target; Update lets
 * UILib hide it on a click or along with that target.
 */
namespace Veltrane.Client.UI;

/// <summary>A stat's tooltip.</summary>
public sealed class UIPanelInfoSkill : AbstractWindow<SkillInfoSetup>
{
    [Setting]
    internal Label _titleText = null!;

    [Setting]
    internal Label _descriptionText = null!;

    [Setting]
    internal RectTransform _rect = null!;

    protected override bool Init(SkillInfoSetup setup)
    {
        SetVisibility(true);
        // Title and description each fall back on their own: a visual config with a null title
        // still has its description used.
        _titleText.Text = setup.VisualSkillConfig?.Title ?? setup.SkillConfig?.Title ?? "";
        _descriptionText.Text = setup.VisualSkillConfig?.Description ?? setup.SkillConfig?.Description ?? "";
        UILib.CorrectPosition(
            _rect,
            _rect.GetInParents<Canvas>().Required(),
            InfoItemSetup.Direction.Left,
            setup.Target.Position
        );
        return true;
    }

    protected override void Update()
    {
        UILib.UpdateHidingByAnyClick(this);
        UILib.UpdateHidingWithTarget(this, (Setup as SkillInfoSetup)?.Target);
    }
}

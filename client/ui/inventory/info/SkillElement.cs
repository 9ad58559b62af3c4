namespace Veltrane.Client.UI;

/// <summary>A view of one stat, which opens that stat's tooltip.</summary>
public abstract class SkillElement : DescribedElement
{
    protected SkillConfig? Skill { get; set; }

    protected override void ShowInfo()
    {
        if (Skill is not null)
            InterfaceController.OpenPanel(new SkillInfoSetup(Transform, Skill));
    }
}

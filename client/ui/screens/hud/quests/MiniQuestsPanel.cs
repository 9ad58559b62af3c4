namespace Veltrane.Client.UI;

/// <summary>A caption with the title of one quest.</summary>
public sealed class MiniQuestsPanel : Component
{
    [Setting]
    internal Label? _description;

    public string QuestId { get; private set; } = "";

    public void SetQuest(QuestEntry? quest)
    {
        QuestId = quest?.QuestId ?? "";
        _description?.Text = quest?.Config?.Title ?? "";
    }

    /// <summary>The caption leads nowhere; this is for a template whose button must have a handler.</summary>
    public void OpenQuestsPanel() { }
}

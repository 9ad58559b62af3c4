namespace Veltrane.Client.UI;

/// <summary>
/// A localized label whose text may tell how many of an item the player has in reach, as "{itemCount:stone}": in the bag,
/// and at home in every container too, as building and crafting count them.
/// </summary>
/// <remarks>Its owner gives it the sources and has it read its text again when the counts may have changed.</remarks>
public sealed class UIInReachCountLocalization : UILocalization
{
    private TextTemplateEngine? _engine;

    public GlobalInventoriesHelper? Sources { get; set; }

    private TextTemplateEngine Engine => _engine ??= new(new() { ["itemCount"] = Count });

    protected override string GetLocalizedText(string key)
    {
        var substitutions = new Dictionary<string, string>();
        Engine.FillSubstitutions(base.GetLocalizedText(key), substitutions);
        return Localization.Get(key, substitutions);
    }

    private string Count(string? itemId) =>
        $"{Sources?.CountOf(new ItemWithCountConfig { ItemId = itemId, Amount = 1 }) ?? 0}";
}

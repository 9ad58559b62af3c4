namespace Veltrane.Client.UI;

/// <summary>A localized label whose text may tell how many of an item the player carries, as "{itemCount:stone}".</summary>
/// <remarks>Its owner has it read its text again when the counts may have changed.</remarks>
public sealed class UICarriedCountLocalization : UILocalization
{
    private const string Opening = "{itemCount:";

    protected override string GetLocalizedText(string key)
    {
        var text = base.GetLocalizedText(key);
        for (var start = text.IndexOf(Opening, StringComparison.Ordinal); start >= 0; )
        {
            var end = text.IndexOf('}', start);
            if (end < 0)
                break;
            var itemId = text[(start + Opening.Length)..end];
            var count = QuestText.ItemCountSubstitutor(itemId);
            text = string.Concat(text.AsSpan(0, start), count, text.AsSpan(end + 1));
            start = text.IndexOf(Opening, start + count.Length, StringComparison.Ordinal);
        }
        return text;
    }
}

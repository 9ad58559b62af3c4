/*
 * Keeps two independent marks, the highest page unlocked and the highest page read, both starting
 * at 0. Each setter ignores a lower value, so callers may repeat or reorder their calls.
 */
namespace Veltrane.Model.Progress;

/// <summary>How far the player has unlocked and read the lorebook, as page orders that only ever rise.</summary>
public sealed class LorebookContainer() : IEncodable
{
    public const string LastAvailablePageKey = "LastAvailablePage";
    public const string LastReadPageKey = "LastReadPage";

    public LorebookContainer(IDecoder decoder)
        : this()
    {
        LastAvailablePage = decoder.DecodeIntOrDefault(LastAvailablePageKey);
        LastReadPage = decoder.DecodeIntOrDefault(LastReadPageKey);
    }

    public int LastAvailablePage
    {
        get;
        set => field = Math.Max(field, value);
    }

    /// <summary>
    /// Notifies only on a real rise. Decoding goes through this setter too, so a stored value above
    /// 0 also raises the notification.
    /// </summary>
    public int LastReadPage
    {
        get;
        set
        {
            if (value <= field)
                return;

            field = value;
            NotificationCenter.AddNotification(this, new NotificationLorebookPageRead(value));
        }
    }

    /// <summary>Unlocks a page, and with it every page before it.</summary>
    public void AddNewPage(string lorebookPageId)
    {
        var page =
            Globals.Configs.LorebookPageTable.Find(lorebookPageId)
            ?? throw new ArgumentException($"Lorebook page with id '{lorebookPageId}' not found");
        // The setter would ignore a lower order silently; this check also holds back the
        // notification. With page 5 unlocked, order 3 stops here and order 7 goes on.
        if (page.Order <= LastAvailablePage)
            return;

        LastAvailablePage = page.Order;
        NotificationCenter.AddNotification(this, new NotificationLorebookPageAdded(lorebookPageId));
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode(LastAvailablePageKey, LastAvailablePage);
        encoder.Encode(LastReadPageKey, LastReadPage);
    }
}

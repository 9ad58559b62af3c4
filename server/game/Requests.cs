using System.Globalization;
using System.Text;

namespace Veltrane.Server;

/// <summary>What the server does for a signed-in player's requests. It stores and looks up; it runs no game rules.</summary>
/// <param name="maxFrameBytes">The largest frame that the game reads: nothing larger is stored, since it could not be given back.</param>
/// <param name="buffers">What a stored record is read into to be given back.</param>
internal sealed class Requests(NewRecords newRecords, ContentPack content, int maxFrameBytes, FramePool buffers)
{
    private const int MaxNicknameLength = 20;

    /// <summary>Whether the request is one that the server serves, beyond signing in and keeping the connection alive.</summary>
    public static bool Serves(string? name) =>
        name is "UserInfo" or "EnterLocation" or "LocationInfo" or "SaveState" or "ChangeNickname";

    /// <summary>Carries out a request and returns its answer; null when the "Accept" is all it gets.</summary>
    /// <exception cref="Refusal">The request is refused; the caller takes back what it had changed.</exception>
    public JsonObject? Serve(Account account, string? name, JsonElement request)
    {
        switch (name)
        {
            case "UserInfo":
                account.Outbox.NoteRecordSent();
                return Messages.UserInfo(account.ReadRecord(buffers), account.LastSaveTime, buffers);
            case "EnterLocation":
                return EnterLocation(account, request.Text("SlotId"));
            case "LocationInfo":
                var locationId = request.Text("LocationId");
                return Messages.LocationInfo(slotId: null, locationId, account.FindLocation(locationId));
            case "SaveState":
                SaveState(account, request);
                return null;
            case "ChangeNickname":
                ChangeNickname(account, request.Text("Nickname"));
                return null;
            default:
                return null;
        }
    }

    /// <remarks>Every member is checked before anything is copied or written, so that a malformed upload, however
    /// large, costs neither the disk nor the time of the others.</remarks>
    private void SaveState(Account account, JsonElement upload)
    {
        var user = upload.Object("User");
        var hasTicked = user.Has("Ticks");
        var time = hasTicked ? upload.Integer("LastSaveTime") : 0;
        List<string> executed = hasTicked ? upload.Texts("ExecutedJournals") : [];
        var nickname = hasTicked ? null : user.Text("Nickname");
        var location = upload.Has("CurrentLocation") ? upload.Object("CurrentLocation") : (JsonElement?)null;
        var storageKey = location?.Text("StorageKey");

        var record = hasTicked ? user.GetRawText() : null;
        if (record is not null)
            RequireReturnable(Messages.UserInfo(record, time), record.Length);
        var document = location?.GetRawText();
        if (document is not null)
            RequireReturnable(
                Messages.LocationInfo(storageKey, storageKey!, document),
                document.Length + 2L * storageKey!.Length
            );

        if (record is not null)
        {
            account.StoreRecord(record, time);
            foreach (var id in executed)
                account.Outbox.DeleteJournal(id);
        }
        else
        {
            // Only the developer's reset uploads a record that has never ticked.
            account.StartOver(newRecords.Create(nickname!));
        }
        if (document is not null)
            account.StoreLocation(storageKey!, document);
        account.Outbox.NoteUpload();
    }

    /// <summary>Refuses to store what would come back in a frame larger than the game reads.</summary>
    private void RequireReturnable(JsonObject answer, long textLength)
    {
        if (!Messages.Fits(answer, textLength, maxFrameBytes))
            throw TooLargeRefusal(maxFrameBytes);
    }

    public static Refusal TooLargeRefusal(int maxFrameBytes) =>
        new(
            Refusal.TooLarge,
            $"The save is larger than the game can load again ({maxFrameBytes} bytes); the last one is kept."
        );

    private JsonObject EnterLocation(Account account, string slotId)
    {
        var (locationId, storageKey) =
            FindDynamicSlot(account.Record, slotId)
            ?? FindStaticSlot(slotId)
            ?? throw new Refusal(Refusal.UnknownSlot, $"The map has no slot \"{slotId}\".");
        return Messages.LocationInfo(slotId, locationId, account.FindLocation(storageKey));
    }

    private static (string LocationId, string StorageKey)? FindDynamicSlot(string recordText, string slotId)
    {
        using var record = JsonDocument.Parse(recordText, JsonMembers.Options);
        if (
            record.RootElement.Find("GlobalMap", JsonValueKind.Object)?.Find("Slots", JsonValueKind.Array)
            is not { } slots
        )
            return null;

        foreach (var slot in slots.EnumerateArray())
        {
            if (slot.FindText("SlotId") == slotId)
                return (slot.Text("LocationId"), slot.Text("StorageKey"));
        }
        return null;
    }

    private (string LocationId, string StorageKey)? FindStaticSlot(string slotId) =>
        content.FindStaticLocation(slotId) is { } locationId ? (locationId, locationId) : null;

    private static void ChangeNickname(Account account, string nickname)
    {
        if (
            string.IsNullOrWhiteSpace(NicknameFold.Fold(nickname))
            || nickname.Length > MaxNicknameLength
            || !IsPrintable(nickname)
        )
            throw new Refusal(
                Refusal.NicknameInvalid,
                $"A nickname has 1 to {MaxNicknameLength} printable characters."
            );
        if (!account.TryReserveNickname(nickname))
            throw new Refusal(Refusal.NicknameNotUnique, "Another player has this nickname.");

        account.Outbox.AddJournal([Messages.Named("SetNicknameCommand", ("Nickname", nickname))]);
    }

    /// <summary>Whether the name holds neither control characters nor format ones, which are invisible or turn the
    /// direction of what follows, and so would let one name pass for another, nor a break of its line.</summary>
    private static bool IsPrintable(string nickname)
    {
        foreach (var rune in nickname.EnumerateRunes())
        {
            if (
                Rune.GetUnicodeCategory(rune)
                is UnicodeCategory.Control
                    or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
            )
                return false;
        }
        return true;
    }
}

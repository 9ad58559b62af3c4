/*
 * Keeps the letters in one list that grows at its end, so the last element is the newest arrival.
 * Adding and removing change the list first and post the notification second, so the list is
 * already up to date when the notification goes out. Removal by id goes through Remove and is
 * announced the same way.
 */
namespace Veltrane.Model.Progress;

/// <summary>The player's letters in the order of arrival. Changes are posted on the game, not on the box.</summary>
public sealed class MailBox() : IEncodable
{
    private readonly List<Letter> _letters = [];

    public MailBox(IDecoder decoder)
        : this() => decoder.DecodeList("Letters", _letters, letter => new Letter(letter));

    public IReadOnlyList<Letter> Letters => _letters;

    public int UnreadLettersCount => _letters.Count(letter => !letter.IsRead);

    public void Add(Letter letter)
    {
        _letters.Add(letter);
        NotificationCenter.AddNotification(Game.Instance, new NotificationLetterAdded(letter));
    }

    public void Remove(Letter letter)
    {
        _letters.Remove(letter);
        NotificationCenter.AddNotification(Game.Instance, new NotificationLetterRemoved(letter));
    }

    public void RemoveById(string letterId)
    {
        // An unknown id finds nothing, so the call ends without a change or a notification.
        if (_letters.Find(letter => letter.Identity.Id == letterId) is { } found)
            Remove(found);
    }

    public Letter? GetLast() => _letters.LastOrDefault();

    public void Encode(IEncoder encoder) => encoder.Encode("Letters", _letters);
}

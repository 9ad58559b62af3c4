namespace Veltrane.Model.Items;

/// <summary>Tells the views what a figure wears, and posts a change whenever that may differ.</summary>
public interface IAppearance : IDisposable
{
    ItemConfig? ItemInSlot(string slotKey);

    /// <summary>Adds whatever the appearance must save to its owner's record.</summary>
    void EncodeTo(IEncoder encoder);
}

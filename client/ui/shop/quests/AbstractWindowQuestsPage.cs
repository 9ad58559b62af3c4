namespace Veltrane.Client.UI;

/// <summary>One page of the journal.</summary>
public abstract class AbstractWindowQuestsPage : UIBase
{
    public abstract string Category { get; }
}

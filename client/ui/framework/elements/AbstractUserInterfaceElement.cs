namespace Veltrane.Client.UI;

/// <summary>What becomes of the side panel of offers while an element is open.</summary>
public enum TripleOfferStatus
{
    Visible,
    Hide,
    Close,
}

/// <summary>A screen, window, panel or HUD panel: whatever the <see cref="InterfaceController"/> opens from a setup.</summary>
public abstract class AbstractUserInterfaceElement : Component
{
    /// <summary>A panel lies above those of a lower order.</summary>
    [Setting]
    public int Order { get; set; }

    [Setting]
    public TripleOfferStatus TripleOffersPanelStatus { get; set; } = TripleOfferStatus.Close;

    public AbstractSetup? Setup { get; private set; }

    /// <summary>A developer's window survives closing everything, and does not count as something open.</summary>
    public virtual bool IsCheatElement => false;

    /// <summary>Lets go of what the initialisation took.</summary>
    public abstract void Final();

    /// <summary>Whether the element can be shown.</summary>
    public virtual bool InitWith(AbstractSetup? setup)
    {
        Setup = setup;
        return true;
    }

    public abstract string GetSetupKey();

    /// <summary>Destroys the whole element, not this component alone.</summary>
    public void Destroy()
    {
        if (this.IsAlive())
            SceneObject.Destroy();
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;
}

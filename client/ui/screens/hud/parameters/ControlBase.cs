namespace Veltrane.Client.UI;

/// <summary>A reading of the player's state, refreshed by a <see cref="UserParameterDisplay"/>.</summary>
public abstract class ControlBase : Component
{
    public bool IsVisible => SceneObject.Active;

    public virtual void Reset() { }

    public abstract void UpdateParameters();

    public abstract void UpdateView();
}

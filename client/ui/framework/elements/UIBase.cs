namespace Veltrane.Client.UI;

/// <summary>A widget that hears of a change of language while it is active.</summary>
public class UIBase : Component
{
    private IServiceBus? _bus;

    public virtual void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;

    public bool IsVisible() => SceneObject.Active;

    protected override void OnEnable()
    {
        // The first widgets are shown before there are any services.
        _bus = ServicesFacade.IsInitialized ? Services.Bus : null;
        _bus?.Subscribe<EventLanguageChanged>(LocalizationChangedHandler);
        Subscribe();
    }

    protected override void OnDisable()
    {
        _bus?.Unsubscribe<EventLanguageChanged>(LocalizationChangedHandler);
        _bus = null;
        Unsubscribe();
    }

    protected virtual void Subscribe() { }

    protected virtual void Unsubscribe() { }

    protected virtual void LocalizationChangedHandler() { }

    private void LocalizationChangedHandler(EventLanguageChanged _)
    {
        if (IsActiveAndEnabled)
            LocalizationChangedHandler();
    }
}

namespace Veltrane.Client.Scene;

/// <summary>Something that has several variants, from the fullest at index 0 to the cheapest.</summary>
public interface IQualitySwitcher
{
    int Count { get; }

    /// <summary>Describes the variant that is shown.</summary>
    string GetName();

    void SwitchTo(int index);
}

/// <summary>A switcher that belongs to a category for as long as it lives; it stays as it is until that is next switched.</summary>
public abstract class QualitySwitcherBase : Component, IQualitySwitcher
{
    [Setting]
    public EObjectCategory Category { get; set; }

    public abstract int Count { get; }

    public abstract string GetName();

    public abstract void SwitchTo(int index);

    protected override void OnStart() => QualityController.Instance.Register(Category, this);

    protected override void OnDestroy()
    {
        if (QualityController.HasInstance)
            QualityController.Instance.Unregister(Category, this);
    }
}

/*
 * Reads its value through a provider, which Init looks up and the getters look up again while
 * there is none. Subclasses change the source by overriding FindProvider.
 */
namespace Veltrane.Client.UI;

/// <summary>The base of the presenters; by default the value is the avatar's health.</summary>
public class UIParameterPresenter : Component, IParameterPresenter
{
    private static readonly ILog Log = LogManager.GetLogger<UIParameterPresenter>();

    public IProgressProvider? Provider { get; private set; }

    public ParameterPresenterData? Data { get; private set; }

    public int ValueCurr => RequireProvider()?.Current ?? 0;

    public int ValueMax
    {
        get
        {
            var max = RequireProvider()?.Max ?? 1;
            // ValuePercent divides by this, so zero is replaced by 1.
            if (max != 0)
                return max;

            Log.Warn("value of MAX is 0!");
            return 1;
        }
    }

    /// <summary>
    /// A fraction, not a percentage: 30 of 120 gives 0.25. The cast keeps the division from being
    /// done in integers.
    /// </summary>
    public float ValuePercent => (float)ValueCurr / ValueMax;

    public virtual void SelfDestruct() => SceneObject.Destroy();

    public virtual void Init(ParameterPresenterData data) => (Data, Provider) = (data, FindProvider(data));

    protected virtual IProgressProvider? FindProvider(ParameterPresenterData? data) =>
        Services.Game.CurrentAvatar is { } avatar ? new LocationObjectHealthProgressProvider(avatar) : null;

    private IProgressProvider? RequireProvider()
    {
        // A provider once found is kept; a failed search is logged and tried again at the next
        // read.
        if ((Provider ??= FindProvider(Data)) is null)
            Log.Warn($"provider is null at {SceneObject.Path}");
        return Provider;
    }
}

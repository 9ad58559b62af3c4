/*
 * Lets an element be initialised successfully only once until Final is called. InitWith checks the
 * class of the setup, hands it to the subclass's Init and keeps the answer in IsInitialized. A
 * wrong class, a false from Init or an exception all return false and leave the element free to be
 * tried again.
 */
namespace Veltrane.Client.UI;

/// <summary>An element that fills itself from a setup of one class.</summary>
public abstract class AbstractSetupable<T> : AbstractUserInterfaceElement
    where T : AbstractSetup
{
    private const string LogChannel = "AbstractSetupable";

    public bool IsInitialized { get; private set; }

    public override void Final() => IsInitialized = false;

    public override bool InitWith(AbstractSetup? setup)
    {
        // Stored before any check, so Setup changes even when the element is already initialised
        // and Init is not run. Call Final first to refill the element from a new setup.
        base.InitWith(setup);
        if (IsInitialized)
            return true;

        if (setup is not T own)
        {
            var what = setup is null
                ? " with null setup"
                : " with setup of type " + setup.GetKey() + " expecting " + GetSetupKey();
            Platform.Log.Error(LogChannel, "Error initializing " + GetType().Name + what);
            return false;
        }

        try
        {
            return IsInitialized = Init(own);
        }
        catch (Exception exception)
        {
            AnalyticsLib.ReportUnexpectedBehaviour(
                $"Error when initializing {setup.GetKey()}",
                nameof(InterfaceController),
                exception
            );
            return false;
        }
    }

    public override string GetSetupKey() => AbstractSetup.KeyFromType(typeof(T));

    /// <summary>Fills the element, and says whether it can be shown.</summary>
    protected abstract bool Init(T setup);
}

/*
 * Passes one fade level on to a changing set of elements, which here register when enabled and
 * unregister when disabled. The last level is remembered in _fade, so one that joins late matches
 * the rest. OnStart offers the manager to the location view above it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Something that can be faded, from 0, unseen, to 1, solid.</summary>
public interface ITransparency
{
    void SetTransparency(float value);
}

/// <summary>Fades all the fading elements below it as one.</summary>
public class DitherTransparencyManager : Component
{
    private static readonly ILog Log = LogManager.GetLogger<DitherTransparencyManager>();

    private readonly HashSet<ITransparency> _elements = [];
    private float? _fade;

    public void SetTransparency(float value)
    {
        _fade = value;
        foreach (var element in _elements)
            element.SetTransparency(value);
    }

    public void Register(ITransparency? element)
    {
        // A repeated registration does nothing, and until the first SetTransparency a new element
        // keeps its own level.
        if (element is not null && _elements.Add(element) && _fade is { } fade)
            element.SetTransparency(fade);
    }

    public void Unregister(ITransparency element) => _elements.Remove(element);

    protected override void OnStart()
    {
        if (GetInParents<BaseLocationView>() is { } view)
            view.RegisterFadeManager(this);
        else
            Log.Warn("View not found");
    }
}

/*
 * Compares the workbench's progress with _isActivate in each UpdateWorkBench call and, on a
 * difference, has Switch turn the burning and cold objects over.
 */
namespace Veltrane.Client.Scene;

/// <summary>A fire that burns while something cooks.</summary>
public sealed class Campfire : AbstractWorkbenchController
{
    [Setting]
    internal SceneObject? _particle;

    [Setting]
    internal SceneObject? _activatedModel;

    [Setting]
    internal SceneObject? _deactivatedObject;

    private bool _isActivate;

    public override void InitWorkBench(Workbench2 workbench) { }

    public override void UpdateWorkBench(Workbench2 workbench)
    {
        if (IsWorking(workbench) != _isActivate)
            Switch(!_isActivate);
    }

    /// <summary>
    /// Brings the objects and _isActivate into agreement at creation, whatever the template had
    /// active.
    /// </summary>
    protected override void Initialize() => Switch(burning: false);

    private void Switch(bool burning)
    {
        _isActivate = burning;
        _particle?.Active = burning;
        _activatedModel?.Active = burning;
        _deactivatedObject?.Active = !burning;
    }
}

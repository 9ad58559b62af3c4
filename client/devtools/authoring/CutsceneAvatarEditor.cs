/*
 * Fills the item containers below this object from the templates that are set, and hangs a copy of
 * the weapon on the container its own target component finds. Setting _changeCloth makes the next
 * Update do this once.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Dresses a cutscene's stand-in for the player while it is being authored. It must not be left in the scene.</summary>
public sealed class CutsceneAvatarEditor : Component
{
    [Setting]
    internal SceneObject? _head;

    [Setting]
    internal SceneObject? _body;

    [Setting]
    internal SceneObject? _legs;

    [Setting]
    internal SceneObject? _feet;

    [Setting]
    internal SceneObject? _weapon;

    [Setting]
    internal bool _changeCloth;

    private SceneObject? _weaponInstance;

    public void ApplyView()
    {
        var containers = GetAllInChildren<ItemContainer>();
        foreach (var (slotId, template) in new[] { ("head", _head), ("body", _body), ("legs", _legs), ("feet", _feet) })
        {
            // An empty template leaves its slot as it was; a set one needs a container with that
            // SlotId, or First throws.
            if (template is not null)
                containers.First(container => container.SlotId == slotId).SetItem(template);
        }

        // The previous copy goes first, or repeated calls would pile up weapons.
        _weaponInstance.OrNull()?.DestroyNow();
        _weaponInstance = _weapon?.Instantiate(_weapon.Get<AbstractContainerTarget>().FindContainer(Transform));
        _weaponInstance?.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnStart() =>
        throw new InvalidOperationException("CutsceneAvatarEditor script is not for play mode. Please, remove.");

    protected override void Update()
    {
        if (!_changeCloth)
            return;

        // Cleared before the work, so a failing ApplyView is not repeated every frame.
        _changeCloth = false;
        ApplyView();
    }
}

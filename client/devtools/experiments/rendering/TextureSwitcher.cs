/*
 * ChangeState alternates between stripping the scene and restoring it. Stripping puts a
 * MaterialMemory on the mesh renderers and images whose look is to come back, stores that look and
 * then assigns the plain material. Restoring finds these memories and lets each write its look
 * back.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Swaps every material and sprite of the scene for one plain material and back, to see what they cost.</summary>
public sealed class TextureSwitcher : Component
{
    [Setting]
    internal Material _material = null!;

    private bool _isOn;

    public void ChangeState()
    {
        _isOn = !_isOn;
        if (!_isOn)
        {
            Revert();
            return;
        }

        foreach (
            var renderer in Stage.FindAll<Renderer>().Where(renderer => renderer is MeshRenderer or SkinnedMeshRenderer)
        )
        {
            // The look must be stored before the next line overwrites it.
            renderer.GetOrAdd<MaterialMemory>().SetMaterials(renderer.SharedMaterials);
            // One plain material per slot keeps the number of slots unchanged.
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(_ => _material)];
        }
        foreach (var image in Stage.FindAll<Image>())
            Strip(image);
    }

    private static void Revert() => Stage.FindAll<MaterialMemory>().ForEach(memory => memory.ResetToBase());

    private void Strip(Image image)
    {
        if (image.SceneObject.Name == "Joystick")
        {
            image.Material = null;
        }
        else if (image.SceneObject.Name != nameof(TextureSwitchButton))
        {
            var memory = image.GetOrAdd<MaterialMemory>();
            memory.SetMaterials(image.Material);
            (memory.Sprite, image.Material, image.Sprite) = (image.Sprite, _material, null);
        }
    }
}

/// <summary>Keeps what <see cref="TextureSwitcher"/> has taken from its object.</summary>
public sealed class MaterialMemory : Component
{
    private Material?[] _materials = [];

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Copies are kept, and empty slots stay null so that the others keep their places.
    /// </summary>
    public void SetMaterials(params Material?[] materials) =>
        _materials = Array.ConvertAll(materials, material => material?.Copy());

    public void ResetToBase()
    {
        // A renderer takes back its whole list, an image just the one material and the sprite that
        // Strip stored.
        if (Get<Renderer>() is { } renderer)
            renderer.SharedMaterials = [.. _materials];
        else if (Get<Image>() is { } image)
            (image.Material, image.Sprite) = (_materials.FirstOrDefault(), Sprite);
    }
}

/// <summary>Marks the button of a <see cref="TextureSwitcher"/>, which keeps its own look.</summary>
public sealed class TextureSwitchButton : Component;

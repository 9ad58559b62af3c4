/*
 * Writes a fill value into a copy of the graphic's material, leaving the material passed in
 * unchanged. Changing a setting stores it and invalidates the graphic's material.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows a fill through a property of the material of the graphic on its object.</summary>
public class UIMaterialSlider : Component, IMaterialModifier
{
    [Setting]
    public float Fill
    {
        get;
        // Clamped before the comparison: with Fill at 1, setting 1.4 counts as no change and
        // invalidates nothing.
        set => Change(ref field, Maths.Clamp01(value));
    } = 1;

    [Setting]
    public string FillProperty
    {
        get;
        set => Change(ref field, value);
    } = "_Fill";

    public virtual Material? GetModifiedMaterial(Material? material) => material?.Copy().SetFloat(FillProperty, Fill);

    Material? IMaterialModifier.Modify(Material? material) => GetModifiedMaterial(material);

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // A value set off stage is only stored; OnEnable calls this again.
        if (IsOnStage)
            Get<Graphic>()?.InvalidateMaterial();
    }
}

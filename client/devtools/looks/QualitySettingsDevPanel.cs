/*
 * Each toggle drives a static method that sets a global shader keyword or switches a scene object
 * on or off. OnCreate connects them, and Init copies the present state of the grass, ground and
 * light into their toggles. The window keeps no state of its own, so the methods also work without
 * it.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Switches parts of the scene off and on, to see what each costs.</summary>
public sealed class QualitySettingsDevPanel : AbstractWindow<QualitySettingsDevPanelSetup>
{
    [Setting]
    internal Toggle _grassWindToggle = null!;

    [Setting]
    internal Toggle _grassUserPosToggle = null!;

    [Setting]
    internal Toggle _cloudsToggle = null!;

    [Setting]
    internal Toggle _lightToggle = null!;

    [Setting]
    internal Toggle _groundToggle = null!;

    [Setting]
    internal Toggle _outlinesToggle = null!;

    public static void EnableGrassWind(bool enable) =>
        Shader.SetGlobalKeyword(GrassPersWindControl.WindKeyword, enable);

    public static void EnableGrassUserPos(bool enable) =>
        Shader.SetGlobalKeyword(GrassPersWindControl.TreadKeyword, enable);

    /// <summary>
    /// Inactive objects are searched too, or clouds once switched off could not be found to switch
    /// them on again.
    /// </summary>
    public static void EnableClouds(bool enable) =>
        Stage.Find<WMClouds>(includeInactive: true)?.SceneObject.Active = enable;

    public static void EnableLight(bool enable) => ToggleObjects("Directional Light", enable);

    /// <summary>
    /// The plane and the rivers switch together, so Init reads the state from the plane alone.
    /// </summary>
    public static void EnableGround(bool enable)
    {
        ToggleObjects("BASE_PLANE", enable);
        ToggleObjects("-------- Rivers", enable);
    }

    public static void EnableOutlines(bool enable) => ToggleObjects("-------- Outlines", enable);

    protected override bool Init(QualitySettingsDevPanelSetup setup)
    {
        // Set silently, so that showing the state does not run the handlers.
        _grassWindToggle.SetSilently(Shader.GlobalKeywords.Contains(GrassPersWindControl.WindKeyword));
        _grassUserPosToggle.SetSilently(Shader.GlobalKeywords.Contains(GrassPersWindControl.TreadKeyword));
        // Off is shown just for an object that is found and inactive; a missing one counts as on.
        _groundToggle.SetSilently(Named("BASE_PLANE") is not { Active: false });
        _lightToggle.SetSilently(Named("Directional Light") is not { Active: false });
        return true;
    }

    protected override void OnCreate()
    {
        _grassWindToggle.Changed += EnableGrassWind;
        _grassUserPosToggle.Changed += EnableGrassUserPos;
        _cloudsToggle.Changed += EnableClouds;
        _lightToggle.Changed += EnableLight;
        _groundToggle.Changed += EnableGround;
        _outlinesToggle.Changed += EnableOutlines;
    }

    /// <summary>
    /// The name must match exactly, dashes included. Nothing happens if no object bears it.
    /// </summary>
    private static void ToggleObjects(string objName, bool enable) => Named(objName)?.Active = enable;

    private static SceneObject? Named(string name) =>
        Stage.FindAll<Transform>(includeInactive: true).Find(part => part.SceneObject.Name == name)?.SceneObject;
}

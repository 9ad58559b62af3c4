/*
 * Builds one editing block for each listed property of the camera preset, which it finds by name
 * through reflection. The blocks write straight into the loaded preset, while Update shows the
 * angles, distance and height of the running camera.
 */
using System.Reflection;

namespace Veltrane.Client.DevTools;

/// <summary>Edits the numbers of the camera's preset while the camera runs, and shows what follows from them.</summary>
public sealed class CameraSettingsReflectionWindow : AbstractWindow<CameraSettingsManager>
{
    /// <summary>
    /// The order here is the order of the rows. Renaming a property breaks the build instead of
    /// quietly losing its row.
    /// </summary>
    private static readonly string[] Members =
    [
        nameof(CameraPresetConfig.X1),
        nameof(CameraPresetConfig.X2),
        nameof(CameraPresetConfig.X3),
        nameof(CameraPresetConfig.FieldOfView),
        nameof(CameraPresetConfig.CameraReturnSpeed),
        nameof(CameraPresetConfig.StartFadeDistance),
        nameof(CameraPresetConfig.EndFadeDistance),
        nameof(CameraPresetConfig.PhysicsCameraSize),
        nameof(CameraPresetConfig.NearClippingPlane),
        nameof(CameraPresetConfig.BuildingCameraHeightMax),
        nameof(CameraPresetConfig.BuildingCameraHeightMin),
        nameof(CameraPresetConfig.VerticalCameraAngleMin),
        nameof(CameraPresetConfig.VerticalCameraAngleMax),
    ];

    [Setting]
    internal UICameraSettingReflectionBlock _settingPrefab = null!;

    [Setting]
    internal Transform _settingsParent = null!;

    /// <summary>
    /// The step each block starts with; another can be typed into its fields.
    /// </summary>
    [Setting]
    internal float _defaultDeltaValue = 0.1f;

    [Setting]
    internal Label _phi = null!;

    [Setting]
    internal Label _a = null!;

    [Setting]
    internal Label _distanse = null!;

    [Setting]
    internal Label _cameraHeight = null!;

    protected override bool Init(CameraSettingsManager setup)
    {
        // Without this, a repeated Init would double the rows.
        _settingsParent.DestroyChildren();
        // GetProperty gives null for a name that is no public property, and OfType drops it.
        foreach (var member in Members.Select(typeof(CameraPresetConfig).GetProperty).OfType<PropertyInfo>())
        {
            var block = _settingPrefab.Instantiate(_settingsParent);
            block.SceneObject.Name = member.Name;
            block.Init(Globals.Configs.CameraPreset, member, _defaultDeltaValue);
        }
        return true;
    }

    protected override void Update()
    {
        // The orbit values are static and belong to the location's camera, so they are blank under
        // another controller.
        var isOrbiting = CameraManager.Instance?.CurrentCameraController is LocationCameraController;
        _phi.Text = isOrbiting ? $"Phi = {LocationCameraController.Phi}" : "";
        _a.Text = isOrbiting ? $"Alpha = {LocationCameraController.A}" : "";
        _distanse.Text = isOrbiting ? $"Distance = {LocationCameraController.Distance}" : "";
        // If the camera or the player is missing, null passes through the subtraction and just the
        // caption remains.
        _cameraHeight.Text =
            $"Camera Height = {Camera.Main?.Transform.Position.Y - LocationController.Instance?.PlayerView?.Transform.Position.Y}";
    }
}

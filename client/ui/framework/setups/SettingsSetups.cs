namespace Veltrane.Client.UI;

/// <summary>Opens the settings.</summary>
public sealed class UISetupPanelSettings : AbstractWindowSetup;

/// <summary>Opens the volumes.</summary>
public sealed class AudioSettingsSetup : AbstractWindowSetup;

/// <summary>Opens the settings of the camera and the controls.</summary>
public sealed class UISetupSettingsCamera : AbstractWindowSetup;

/// <summary>Opens the settings of the picture.</summary>
public sealed class UIPanelSetupSettingsGraphics : AbstractWindowSetup;

/// <summary>Opens the choice of notifications.</summary>
public sealed class UISetupPanelSettingsPush : AbstractWindowSetup;

/// <summary>Opens the choice of language.</summary>
public sealed class LanguageWindowSetup : AbstractWindowSetup;

/// <summary>Asks for a new nickname.</summary>
public sealed class ChangeNicknameSetup : AbstractWindowSetup;

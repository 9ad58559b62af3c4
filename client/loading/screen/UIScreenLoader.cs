/*
 * Shows the state of a loader that is run elsewhere. Init takes the loader from the setup and puts
 * up the logo, the background, the versions and the first hint; Update then polls the loader until
 * it is complete, and asks LoaderHintService for another hint when the current one's time is up.
 * The setting IsControlDisplayedOnce decides whether the player sees the controls or the hints. A
 * requested screenshot arrives later, through a callback.
 */
namespace Veltrane.Client.Loading;

/// <summary>The loading screen: a picture, the progress, a hint to read, and on the first start the controls.</summary>
public sealed class UIScreenLoader : AbstractScreenSetupable<LoaderScreenSetup>
{
    public const string ControlPrefabPath = "Gui/WindowArts/hint_2.0";

    private const float LogoSeconds = 2;

    /// <summary>The logo, which covers the first loading screen of a launch for a moment.</summary>
    [Setting]
    internal SceneObject? _first;

    [Setting]
    internal SceneObject _always = null!;

    [Setting]
    internal Transform _targetForControl = null!;

    [Setting]
    internal SceneObject _defaultBackground = null!;

    [Setting]
    internal Image _screenshotBackground = null!;

    [Setting]
    internal Label _clientVersion = null!;

    [Setting]
    internal Label _contentVersion = null!;

    [Setting]
    internal Label _userId = null!;

    [Setting]
    internal Label _loadedProgressCaption = null!;

    [Setting]
    internal Slider _progressSlider = null!;

    [Setting]
    internal SceneObject? _privatePolicyWindow;

    [Setting]
    internal SceneObject _loaderHintObject = null!;

    [Setting]
    internal Label _loaderHintCaption = null!;

    [Setting]
    internal Button _buttonPrevHint = null!;

    [Setting]
    internal Button _buttonNextHint = null!;

    /// <summary>
    /// Null before Init and again once completion has been shown; Update then returns at once, so
    /// the logo countdown and the hint timer stand still too.
    /// </summary>
    private ILoader? _currentLoader;
    private float _logoSecondsLeft;
    /// <summary>
    /// The percentage last written, null at first so that even 0 gets written.
    /// </summary>
    private int? _shownPercent;
    private LoaderHintConfig? _currentHint;
    private float _hintChangeTimer;
    private Texture? _screenshotTexture;

    protected override bool Init(LoaderScreenSetup setup)
    {
        _currentLoader = setup.LoaderStep;
        _logoSecondsLeft = setup.ShowCompanyLogo ? LogoSeconds : 0;
        ShowLayer();
        _privatePolicyWindow?.Active = !PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion;
        _clientVersion.Text = Localization.Format("versionFormat", DeviceInfo.AppVersion);
        _contentVersion.Text = $"{Globals.Configs.Credentials.ContentVersion}";
        ShowBackground(setup.ShowScreenshot);

        var userId = Services.Authenticator.CurrentAuthData.UserId;
        _userId.SceneObject.Active = userId is not null;
        _userId.Text = $"userId: {userId}";
        ShowProgress(0);
        SetNextHint();
        return true;
    }

    public override void Final()
    {
        base.Final();
        // This screen owns its picture and destroys it on closing. There is none if no screenshot
        // was asked for or it has not arrived yet.
        _screenshotTexture.OrNull()?.DestroyNow();
    }

    public void SetNextHint() => ShowHint(Services.LoaderHintService.GetNextMessage());

    public void SetPrevHint() => ShowHint(Services.LoaderHintService.GetPrevMessage());

    protected override void OnCreate()
    {
        base.OnCreate();
        _buttonNextHint.Clicked += SetNextHint;
        _buttonPrevHint.Clicked += SetPrevHint;
    }

    protected override void Update()
    {
        if (_currentLoader is not { } loader)
            return;

        _logoSecondsLeft -= Time.Delta;
        ShowLayer();
        // A complete loader counts as full, whatever its own progress says.
        ShowProgress(loader.IsComplete ? 1 : loader.GetProgress);
        if (loader.IsComplete)
            _currentLoader = null;

        if (_currentHint is not null && (_hintChangeTimer += Time.Delta) >= _currentHint.Duration)
            SetNextHint();
    }

    private void ShowLayer()
    {
        _first?.Active = _logoSecondsLeft > 0;
        _always.Active = _logoSecondsLeft <= 0;
    }

    private void ShowProgress(float progress)
    {
        _progressSlider.Value = progress;
        var percent = Maths.RoundToInt(progress * 100);
        // The caption is rewritten only when the rounded number changes: 0.421 and 0.424 both give
        // 42, so the second leaves it alone.
        if (percent != _shownPercent)
            _loadedProgressCaption.Text = $"{_shownPercent = percent}%";
    }

    /// <summary>
    /// Drops the hint as long as the controls have not been displayed once. The timer restarts
    /// here, so a hint chosen with a button also gets its full duration.
    /// </summary>
    private void ShowHint(LoaderHintConfig? hint)
    {
        (_currentHint, _hintChangeTimer) = (PlayerSettingsManager.IsControlDisplayedOnce ? hint : null, 0);
        _loaderHintObject.Active = _currentHint is not null;
        _loaderHintCaption.Text = _currentHint?.Text ?? "";
    }

    private void ShowBackground(bool isScreenshot)
    {
        // The controls take precedence over a requested screenshot. LoaderTools sets this flag at
        // the end of the primary loading.
        if (!PlayerSettingsManager.IsControlDisplayedOnce)
        {
            BuiltInAssets.Require<SceneObject>(ControlPrefabPath).Instantiate(_targetForControl);
            return;
        }

        _defaultBackground.Active = !isScreenshot;
        _screenshotBackground.SceneObject.Active = isScreenshot;
        if (isScreenshot)
            PhotographWorld();
    }

    /// <summary>
    /// Hides the interface for the capture, so that it stays out of the picture. The coroutine runs
    /// on an object of its own that survives a scene change, since its callback must bring the
    /// interface back.
    /// </summary>
    private void PhotographWorld()
    {
        var root = InterfaceController.Instance.SceneObject;
        var screenshoter = SceneObject.Spawn(nameof(Screenshoter), null).Add<Screenshoter>();
        screenshoter.SceneObject.KeepAcrossScenes();
        screenshoter.MakeScreenshot(
            () => root.Active = false,
            texture =>
            {
                // Comes before the check below, because the interface must return even if this
                // screen has been destroyed meanwhile.
                root.Active = true;
                screenshoter.SceneObject.Destroy();
                if (this.IsAlive())
                    _screenshotBackground.Sprite = Sprite.Of(_screenshotTexture = texture);
            }
        );
    }
}

/*
 * Shows the ridden vehicle's health and energy, and warns when the energy runs out. Init refuses a
 * setup without a transport id; otherwise it remembers the original colours, listens to the
 * vehicle's parameters and forces a first refresh. Later changes arrive through
 * AvatarParametersChanged without force, and _isAnimationInProgress keeps them from restarting a
 * running warning. The exit button is checked apart from this, in OnStart and on the frames that
 * UILib.IsFrame30 picks.
 */
using static Veltrane.Model.World.TransportHelper.ParameterNames;

namespace Veltrane.Client.UI;

/// <summary>The energy and health of the vehicle being ridden, and the button that gets off it.</summary>
public sealed class TransportHUDPanel : AbstractSetupable<TransportHUDPanelSetup>
{
    /// <summary>
    /// One way only: the yoyo loop needs 1.2 seconds to come back to the colour it started from.
    /// </summary>
    private const float BlinkSeconds = 0.6f;
    private const float BlinkAlpha = 0.2f;

    [Setting]
    internal Label _energyValue = null!;

    [Setting]
    internal UIMaterialSlider _energySlider = null!;

    [Setting]
    internal Image _energyBackground = null!;

    [Setting]
    internal Image _sliderBackground = null!;

    [Setting]
    internal Label _noAmmoText = null!;

    [Setting]
    internal Label _healthValue = null!;

    [Setting]
    internal UIMaterialSlider _healthSlider = null!;

    [Setting]
    internal Button _exitButton = null!;

    [Setting]
    internal Label _exitButtonText = null!;

    private NotificationListener? _parametersListener;
    private bool _isAnimationInProgress;
    /// <summary>
    /// Taken once, before the first blink, since a colour read later could be halfway through one.
    /// </summary>
    private (Color Background, Color Text)? _templateColours;

    public override void Final()
    {
        base.Final();
        _parametersListener?.StopListen();
    }

    public void AvatarParametersChanged(INotificationContainer container) => UpdateParameters(force: false);

    public void UpdateParameters(bool force)
    {
        if (Services.Game.User.SaddledTransport.Transport is not { } transport)
            return;

        Show(HealthParameterId, MaxHealthSkillId, _healthValue, _healthSlider);
        // Energy is a whole number, so the warning starts at 0 and 1 still counts as enough.
        if (Show(EnergyParameterId, MaxEnergySkillId, _energyValue, _energySlider) < 1)
            SetNotEnoughEnergy(force);
        else
            SetEnoughEnergy(force);

        long Show(string parameterId, string maxSkillId, Label figure, UIMaterialSlider bar)
        {
            var value = transport.Parameters.Get(parameterId);
            figure.Text = $"{value}";
            bar.Fill = Maths.InverseLerp(0, transport.Skills.Get(maxSkillId), value);
            return value;
        }
    }

    public void SetNotEnoughEnergy(bool force)
    {
        // A change of health alone also leads here while the energy is out, and restarting would
        // throw the blink back to its beginning.
        if (_isAnimationInProgress && !force)
            return;

        ShowWarning(true);
        Blink(_energyBackground, Color.White);
        Blink(_noAmmoText, Color.Red);
        Blink(_energyValue, Color.Red);
    }

    public void SetEnoughEnergy(bool force)
    {
        // Without a warning to take down there is nothing to do, unless forced, as when Init puts
        // the panel into its normal look.
        if (_isAnimationInProgress || force)
            ShowWarning(false);
    }

    /// <summary>
    /// A skill value of 1 or more hides the button together with its caption.
    /// </summary>
    public void SynchronizeExitButton() =>
        _exitButton.SceneObject.Active = _exitButtonText.SceneObject.Active =
            Services.Game.User.Skills.Get(Globals.Configs.UiConstants.HideExitTransportButtonSkillId) < 1;

    public void Unsaddle()
    {
        // A null id asks to get off, not to mount another vehicle.
        Services.ModelService.ProcessCommand(new SaddleTransportCommand(transportId: null));
        GuiFxPlayer.Instance.Play(GuiFxPlayer.RobotExit);
    }

    protected override bool Init(TransportHUDPanelSetup setup)
    {
        if (string.IsNullOrEmpty(setup.CurrentTransportId))
            return false;

        _templateColours ??= (_energyBackground.Color, _noAmmoText.Color);
        NotificationListener.Resubscribe(
            ref _parametersListener,
            Services.Game.User.SaddledTransport.Transport?.Parameters,
            AvatarParametersChanged
        );
        UpdateParameters(force: true);
        return true;
    }

    protected override void OnStart() => SynchronizeExitButton();

    protected override void Update()
    {
        if (UILib.IsFrame30())
            SynchronizeExitButton();
    }

    private static void Blink(Graphic graphic, Color towards) =>
        graphic
            .TweenColor(towards.WithAlpha(BlinkAlpha), BlinkSeconds)
            .Eased(Ease.Linear)
            .Looped(Tween.Endless, LoopMode.Yoyo);

    private void ShowWarning(bool isShown)
    {
        // Running tweens have to go first, or they would write over the colours set below.
        _energyBackground.KillTweens();
        _noAmmoText.KillTweens();
        _energyValue.KillTweens();
        _energyValue.Color = _sliderBackground.Color = isShown ? Color.Red : Color.White;
        // A blink starts from the colour that it finds, and the last one may have been cut off at its faintest.
        if (_templateColours is var (background, text))
            (_energyBackground.Color, _noAmmoText.Color) = (background, text);
        _isAnimationInProgress = _energyBackground.SceneObject.Active = _noAmmoText.SceneObject.Active = isShown;
    }
}

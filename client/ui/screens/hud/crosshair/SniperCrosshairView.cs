/*
 * Adds three things to the machine gun's sight: parts that move apart with the player's steering,
 * a scope that fades in, and a ring that fills between shots. Update handles the steering by
 * itself, while the scope and the ring wait for SetSniperMode and AttackProcessStart.
 */
namespace Veltrane.Client.UI;

/// <summary>A rifle's sight: it spreads while the avatar moves, becomes a scope, and times the pause between shots.</summary>
public sealed class SniperCrosshairView : MachineGunCrosshairView
{
    private const float SpreadSeconds = 1;

    [Setting]
    internal SceneObject _nonSniperObject = null!;

    [Setting]
    internal Transform[] _crosshairTransforms = [];

    [Setting]
    internal Vector3[] _crosshairPositionsNormal = [];

    [Setting]
    internal Vector3[] _crosshairPositionsMove = [];

    [Setting]
    internal CanvasGroup _fadeGroup = null!;

    [Setting]
    internal float _fadeDuration = 1;

    [Setting]
    internal SceneObject _sniperObject = null!;

    [Setting]
    internal SceneObject _sniperEnemyIsVisibleMode = null!;

    [Setting]
    internal SceneObject _sniperEnemyIsInvisibleMode = null!;

    [Setting]
    internal SceneObject _cdObject = null!;

    [Setting]
    internal Image _cooldown = null!;

    private bool _prevFrameMove;

    public override void Reset()
    {
        SetSniperMode(false);
        _cdObject.Active = false;
    }

    public override void SetSniperMode(bool isSniperMode)
    {
        (_nonSniperObject.Active, _sniperObject.Active) = (!isSniperMode, isSniperMode);
        if (!isSniperMode)
            return;

        // A fade still running from the last raise would compete with this one, which has to start
        // from 0.
        _fadeGroup.KillTweens();
        _fadeGroup.Alpha = 0;
        _fadeGroup.TweenAlpha(1, _fadeDuration);
    }

    public override void AttackProcessStart(float totalTime)
    {
        // An earlier fill left running would hide the ring at its own end, in the middle of the
        // new pause.
        _cooldown.KillTweens();
        (_cdObject.Active, _cooldown.FillAmount) = (true, 0);
        _cooldown.TweenFill(1, totalTime).OnComplete(() => _cdObject.Active = false);
    }

    protected override void SetEnemyVisible(bool isVisible)
    {
        // The scope's marks are kept up to date even while it is lowered, so they are right when
        // it is raised.
        base.SetEnemyVisible(isVisible);
        (_sniperEnemyIsVisibleMode.Active, _sniperEnemyIsInvisibleMode.Active) = (isVisible, !isVisible);
    }

    protected override void Update()
    {
        var isMoving = Services.Game.CharacterInput.MovementVector != default;
        if (isMoving == _prevFrameMove)
            return;

        _prevFrameMove = isMoving;
        // Zip ends with the shorter array: a part without a place of its own stays where it is.
        foreach (
            var (part, place) in _crosshairTransforms.Zip(
                isMoving ? _crosshairPositionsMove : _crosshairPositionsNormal
            )
        )
        {
            part.KillTweens();
            part.TweenLocalPosition(place, SpreadSeconds);
        }
    }
}

/*
 * Builds a random kick from the settings and hands it to CameraInput, in a frame where Z goes down
 * or the repeat flag is set.
 */
namespace Veltrane.Client.Scene;

/// <summary>Plays a trial recoil on the key Z, for tuning a weapon; the numbers are in the tables' units.</summary>
public sealed class CameraInputRecoilTest : Component
{
    [Setting]
    internal Vector2 _recoilVectorFrom = -Vector2.One;

    [Setting]
    internal Vector2 _recoilVectorTo = Vector2.One;

    [Setting]
    internal float _recoilAmountFrom = 10;

    [Setting]
    internal float _recoilAmountTo = 30;

    [Setting]
    internal float _recoilAmountTime = 0.1f;

    [Setting]
    internal Ease _easeType = Ease.Linear;

    [Setting]
    internal bool _isReturn;

    [Setting]
    internal float _returnPause;

    [Setting]
    internal float _returnAmountTime = 0.1f;

    [Setting]
    internal Ease _returnEaseType = Ease.Linear;

    /// <summary>Recoils in every frame.</summary>
    [Setting]
    internal bool _callRecoil;

    protected override void Update()
    {
        if (!_callRecoil && !Input.WasPressed(InputKey.Z))
            return;
        // The two corners are divided by 10, so the defaults span -0.1 to 0.1, while the amounts
        // 10 and 30 go in unscaled.
        var kick = CameraInput.RandomKick(
            _recoilVectorFrom / 10,
            _recoilVectorTo / 10,
            _recoilAmountFrom,
            _recoilAmountTo
        );
        // The kick's time is divided by 100, so 0.1 is passed as 0.001; the return pause and
        // return time go in as set.
        CameraInput.SetNormalRecoil(
            kick,
            _recoilAmountTime / 100,
            _easeType,
            _isReturn,
            _returnPause,
            _returnAmountTime,
            _returnEaseType
        );
    }
}

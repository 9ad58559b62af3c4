namespace Veltrane.Client.Scene;

/// <summary>A component that lets its object's collider open doors.</summary>
public interface IDoorOpener;

/// <summary>Swings a door away from whoever walks up to it, and shuts it when the last of them has gone.</summary>
public sealed class DoorLocationView : Component, IModelInitializable, ITriggerListener
{
    /// <summary>The key under which the door's client data names its portal.</summary>
    public const string OcclusionPortalId = "OcclusionPortalId";

    public static readonly int CloseTrigger = Animator.Hash("Close");
    public static readonly int OpenLeftTrigger = Animator.Hash("OpenLeft");
    public static readonly int OpenRightTrigger = Animator.Hash("OpenRight");

    private static readonly ILog Log = LogManager.GetLogger<DoorLocationView>();

    /// <summary>Opens for the player alone, and has no portal.</summary>
    [Setting]
    internal bool _isHomeDoor;

    [Setting]
    internal float _portalCloseTime = 2.5f;

    [Setting]
    internal Animator? _doorAnimator;

    private readonly List<Collider> _openers = [];
    private readonly HashSet<Collider> _judged = [];
    private ILocationObject? _model;
    private OcclusionPortal? _portal;

    public bool IsOpen { get; private set; }

    private WaitAction PortalCloser => field ??= new(() => _portal.OrNull()?.IsOpen = false, _portalCloseTime);

    public void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        _model = model;

    public void OnTriggerStay(Collider other)
    {
        if (!_judged.Add(other) || !MayOpen(other))
            return;

        _openers.Add(other);
        if (!IsOpen)
            Open(other.Transform.Position);
    }

    public void OnTriggerExit(Collider other)
    {
        _judged.Remove(other);
        _openers.Remove(other);
        if (_openers.Count == 0)
            Close();
    }

    protected override void Update()
    {
        // A collider that is destroyed never reports leaving.
        if (_openers.Count == 0)
            Close();
        _openers.RemoveAll(static collider => !collider.IsAlive());
        _judged.RemoveWhere(static collider => !collider.IsAlive());
        PortalCloser.PerformUpdate(Time.Delta);
    }

    protected override void OnDisable() => PortalCloser.Reset();

    private bool MayOpen(Collider collider) =>
        collider.GetAll<IDoorOpener>().Find(opener => opener is ActorLocationView or SuspendListener) is { } first
        && (first is AvatarLocationView || !_isHomeDoor);

    private void Open(Vector3 openerPosition)
    {
        IsOpen = true;
        if (!_isHomeDoor)
            _portal ??= FindPortal();
        _portal.OrNull()?.IsOpen = true;
        PortalCloser.Reset();

        var liesAlongX = MathF.Abs(Maths.DeltaAngle(Transform.EulerAngles.Y, 90)) < 0.01f;
        var side = Vector2.SignedAngle(
            liesAlongX ? -Vector2.UnitX : Vector2.UnitY,
            (Transform.Position - openerPosition).XZ
        );
        Play(side > 0 == liesAlongX ? OpenLeftTrigger : OpenRightTrigger);
    }

    private void Close()
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        Play(CloseTrigger);
        PortalCloser.Reset();
        PortalCloser.SetActive(true);
    }

    private void Play(int trigger)
    {
        if (_doorAnimator?.Graph is null)
            throw new InvalidOperationException($"Animator controller on {SceneObject.Name} not found");

        // A frame can close and open the door before its animator steps (two physics steps in a slow frame, as one
        // at the edge of the volume steps out and back): the animator takes one trigger a step and keeps the other
        // waiting, so the swing would be followed by a "Close" with the door open and someone standing in it.
        foreach (var other in (ReadOnlySpan<int>)[CloseTrigger, OpenLeftTrigger, OpenRightTrigger])
            if (other != trigger)
                _doorAnimator.ResetTrigger(other);
        _doorAnimator.SetTrigger(trigger);
    }

    private OcclusionPortal? FindPortal()
    {
        if (_model?.ClientData?.GetValueOrDefault(OcclusionPortalId) is not { } id)
        {
            Log.Error("Door portal key not found");
            return null;
        }

        var portal = Stage
            .FindAll<OcclusionPortalId>()
            .FirstOrDefault(mark => mark.OcclusionPortal == id && mark.OcclusionPortalRef is not null)
            ?.OcclusionPortalRef;
        if (portal is null)
            Log.Error($"Portal with id {id} not found");
        return portal;
    }
}

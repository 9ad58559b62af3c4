namespace Veltrane.Client.Guidance;

/// <summary>A pointer that takes the usual ones' place for hints of one action.</summary>
public sealed record HintPointerPrefab(HintAction Action, HintPointer PointerPrefab);

/// <summary>Keeps one pointer on each target that is pointed at, and takes all away when the hint ends.</summary>
public sealed class HintPointerController : DroskSingleton<HintPointerController>
{
    private static readonly ILog Log = LogManager.GetLogger<HintPointerController>();

    [Setting]
    internal HintPointer _defaultUiHintPointerPrefab = null!;

    [Setting]
    internal HintPointer _defaultLocationHintPointerPrefab = null!;

    [Setting]
    internal HintPointerPrefab[] _specialHintPointerPrefabs = [];

    /// <summary>The pointers made from each template, shown or not. They live under their targets and die with them.</summary>
    private readonly Dictionary<HintPointer, List<HintPointer>> _pools = [];
    private readonly OrderedDictionary<SceneObject, HintPointer> _activeTargets = [];

    public bool IsPointerActive => _activeTargets.Count > 0;

    public SceneObject? FirstWorldTarget
    {
        get
        {
            foreach (var (target, _) in _activeTargets)
                if (target.IsAlive() && target.Transform is not RectTransform)
                    return target;
            return null;
        }
    }

    public bool IsPointingAt(SceneMember? target) => target.IsAlive() && _activeTargets.ContainsKey(target.SceneObject);

    /// <param name="target">An object, or a marker or any other component on it.</param>
    /// <param name="add">Keep the pointers that are shown.</param>
    public void PointTo(SceneMember? target, bool add = false)
    {
        if (!target.IsAlive() || IsPointingAt(target))
            return;

        if (!add)
            DeactivateActivePointers();
        ActivatePointer(target.SceneObject);
        Log.Debug($"Pointing hint to {target.SceneObject.Name}");
    }

    /// <summary>
    /// Hides every pointer made here, not only those on the targets still pointed at: one shown again under a target
    /// that is no longer pointed at would otherwise stand where that target was until the next hint used it.
    /// </summary>
    public void DeactivateActivePointers()
    {
        if (_activeTargets.Count == 0)
            return;

        foreach (var (_, pool) in _pools)
        {
            pool.RemoveAll(static pointer => !pointer.IsAlive());
            foreach (var pointer in pool)
                pointer.SceneObject.Active = false;
        }
        _activeTargets.Clear();
    }

    public void DeactivateActivePointer(SceneMember? target)
    {
        if (!target.IsAlive() || !_activeTargets.Remove(target.SceneObject, out var pointer))
            return;

        // Left out of the usual pool of its kind, so that it is not handed to the next target.
        pointer.OrNull()?.SceneObject.Active = false;
        var kind = target.Transform is RectTransform ? _defaultUiHintPointerPrefab : _defaultLocationHintPointerPrefab;
        _pools.GetValueOrDefault(kind)?.Remove(pointer);
    }

    protected override void Update()
    {
        if (
            IsPointerActive
            && (Services.HintService.ActiveHint is null || Services.Game.CutsceneManager.IsCutsceneActive)
        )
            DeactivateActivePointers();
    }

    /// <summary>A pointer in a scrolled list stays under the list's mask; any other may be drawn above everything.</summary>
    private static bool CanLift(SceneObject target) =>
        target.Get<HintPointerSetup>() is not { AllowDetach: false }
        && target.Transform.Parent?.GetInParents<ScrollView>() is null;

    private void ActivatePointer(SceneObject target)
    {
        var hint = Services.HintService.ActiveHint;
        // A scene target's pointer rides on the object's status display, where it has one.
        var parent =
            target.Transform is RectTransform ? target : target.GetInChildren<StatusDisplay>()?.SceneObject ?? target;
        var pointer = _activeTargets[target] = TakePointer(TemplateFor(target, hint), parent);
        switch (pointer)
        {
            case LocationObjectFollower:
                if (hint is AbstractLocationObjectHint { ShowCompass: true })
                    pointer.PointTo(target);
                break;
            case UITutorialHintPointer frame:
                frame.PointTo(target);
                frame.SetOverrideSorting(CanLift(target));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(pointer));
        }
    }

    private HintPointer TemplateFor(SceneObject target, IHint? hint) =>
        Array.FindLast(_specialHintPointerPrefabs, special => special.Action == hint?.Action)?.PointerPrefab
        ?? (target.Transform is RectTransform ? _defaultUiHintPointerPrefab : _defaultLocationHintPointerPrefab);

    private HintPointer TakePointer(HintPointer template, SceneObject parent)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = [];
        pool.RemoveAll(static pointer => !pointer.IsAlive());

        if (pool.Find(static pointer => !pointer.SceneObject.Active) is not { } pointer)
        {
            pool.Add(template.Instantiate(parent));
            return pool[^1];
        }

        pointer.Transform.SetParent(parent, keepWorldPose: false);
        pointer.Transform.LocalScale = Vector3.One;
        pointer.SceneObject.Active = true;
        return pointer;
    }
}

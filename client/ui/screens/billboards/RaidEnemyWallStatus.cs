/*
 * Shows a damaged wall's health by the player's distance, on one of two faces. The inherited
 * Update calls UpdateDamaged only away from home and while health is missing, and hides the
 * display otherwise. UpdateDamaged decides the visibility and which parts are on; LateUpdate then
 * picks the face and, for the back one, copies what the inherited parameter view shows. Distances
 * come from the nested StatusDisplayService, squared, so they must be compared with squared
 * values.
 */
namespace Veltrane.Client.UI;

/// <summary>The health of a rival's wall, painted on whichever of its faces the player is nearer to.</summary>
public sealed class RaidEnemyWallStatus : RaidEnemyStatus
{
    [Setting]
    internal List<DistanceDisplayElement> _distanceDisplayElements = [];

    [Setting]
    internal Label _healthText2 = null!;

    [Setting]
    internal Label _locationObjectId2 = null!;

    [Setting]
    internal Image _healthSlider2 = null!;

    [Setting]
    internal SceneObject _statusFront = null!;

    [Setting]
    internal SceneObject _statusBack = null!;

    public enum DistanceStage
    {
        Near,
        Far,
    }

    /// <summary>
    /// Replaces the inherited rule without calling it: aiming at the wall does not matter here,
    /// only distance and, for targeted parts, being the use target.
    /// </summary>
    protected override void UpdateDamaged()
    {
        if (Services.Game.CurrentAvatar is not { } avatar || Model is null)
            return;

        var distances = StatusDisplayService.Instance;
        var sqDistance = avatar.Position.SqDistance(Model.Position);
        SetVisible(!IsCutsceneActive && sqDistance <= distances.MaxDistance);
        // Runs after SetVisible, because no part may be on while the whole is hidden. A targeted
        // part ignores its stages.
        foreach (var (stages, element, isTargeted) in _distanceDisplayElements)
            element.Active = IsVisibleInternal && (isTargeted ? IsUseTarget : Reaches(stages));

        // One stage in reach is enough, and an empty list never is. If near were 3 and far 10, a
        // player 5 away gives 25, which fails 9 but passes 100, so only parts listing Far would
        // show.
        bool Reaches(List<DistanceStage> stages)
        {
            foreach (var stage in stages)
            {
                if (distances.Distances[stage] >= sqDistance)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Does not call the base method, so the wall's display is not turned towards the camera.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!IsVisibleInternal || Services.Game.CurrentAvatar is not { } avatar)
        {
            _statusFront.Active = _statusBack.Active = false;
            return;
        }

        // The avatar's position is in model coordinates and has to be converted before it is
        // measured against the faces' transforms.
        var eye = LocationController.ModelToViewPos(avatar.Position);
        var isInFront =
            Vector3.DistanceSquared(eye, _statusFront.Transform.Position)
            < Vector3.DistanceSquared(eye, _statusBack.Transform.Position);
        (_statusFront.Active, _statusBack.Active) = (isInFront, !isInFront);
        // The front needs no copying, as the parameter view already writes to its own labels and
        // bar.
        if (isInFront)
            return;

        var front = _locationObjectParameterView;
        (_healthText2.Text, _locationObjectId2.Text) = (front._healthText.Text, front._locationObjectId.Text);
        _healthSlider2.FillAmount = front._healthFilling.FillAmount;
        (_healthText2.SceneObject.Active, _healthSlider2.SceneObject.Active) = (true, true);
        _locationObjectId2.SceneObject.Active = false;
    }

    /// <summary>How near the player must come to a wall for each of its parts, as squared distances in atoms.</summary>
    public sealed class StatusDisplayService : SingletonMandatory<StatusDisplayService>
    {
        /// <summary>
        /// Zero until MaxDistance is first read, which then keeps the largest squared distance
        /// here.
        /// </summary>
        private long _maxDistance;

        /// <summary>
        /// Computed once, when the service is created. Every DistanceStage used by a part needs an
        /// entry, or the lookup in Reaches throws.
        /// </summary>
        public IReadOnlyDictionary<DistanceStage, long> Distances { get; } =
            new Dictionary<DistanceStage, long>
            {
                [DistanceStage.Near] = MathHelper.Square(Globals.Configs.Constants.EnemyDistanceNear),
                [DistanceStage.Far] = MathHelper.Square(Globals.Configs.Constants.EnemyDistanceFar),
            };

        /// <summary>Beyond this the wall shows nothing.</summary>
        public long MaxDistance => _maxDistance = _maxDistance > 0 ? _maxDistance : Distances.Values.Max();
    }

    /// <summary>A part that is shown within some distances, or else while the wall is the use target.</summary>
    public sealed record DistanceDisplayElement(
        List<DistanceStage> Stages,
        SceneObject Object,
        bool IsTargeted = false
    );
}

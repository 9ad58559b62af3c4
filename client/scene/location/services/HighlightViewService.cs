namespace Veltrane.Client.Scene;

/// <summary>Outlines the object that the player would use in green, and enemies in red.</summary>
/// <remarks>The game marks the ground instead, so the facade does not list this service.</remarks>
public sealed class HighlightViewService : AbstractService
{
    public static readonly Color BlackColor = Color.Black;
    public static readonly Color EnemyColor = Color.Rgb(0xFF0000);
    public static readonly Color ObjectColor = Color.Rgb(0x00FF00);

    private readonly List<ActorLocationView> _previousEnemies = [];
    private BaseLocationView? _previousObject;

    public override void Initialize() => InteractionManager.Instance.CurrentUseObjectChanged += OnUseObjectChanged;

    public override void Close() => InteractionManager.Instance.CurrentUseObjectChanged -= OnUseObjectChanged;

    public void UpdateEnemiesHighlight(bool canBeHit, IEnumerable<ActorLocationView> enemies)
    {
        foreach (var enemy in _previousEnemies)
            enemy.OrNull()?.SetOutlineColor(BlackColor);
        _previousEnemies.Clear();
        _previousEnemies.AddRange(enemies);
        foreach (var enemy in _previousEnemies)
            enemy.SetOutlineColor(EnemyColor);
    }

    internal void OnUseObjectChanged(ILocationObject? target)
    {
        _previousObject.OrNull()?.SetOutlineColor(BlackColor);
        var view = Services.LocationViewService.GetView(target);
        view?.SetOutlineColor(ObjectColor);
        if (target is null || view is not null)
            _previousObject = view;
    }
}

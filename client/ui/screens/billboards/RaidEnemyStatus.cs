namespace Veltrane.Client.UI;

/// <summary>Health that is shown only away from home, and only once some of it is gone.</summary>
public class RaidEnemyStatus : EnemyStatusDisplay
{
    private int? _maxHealth;

    public static bool IsRaid => Services.Game.CurrentLocation is null || !LocationLib.IsPlayerAtHome;

    public int MaxHealth => _maxHealth ??= Model?.Skills.Get(Globals.Configs.Alias.SkillHealth) ?? 0;

    /// <summary>Whether the object is damaged.</summary>
    public bool CheckHealth => Model?.Health < MaxHealth;

    protected override void OnCreate() => SceneObject.Active = IsRaid;

    protected sealed override void Update()
    {
        if (IsRaid && CheckHealth)
            UpdateDamaged();
        else
            SetVisible(false);
    }

    protected virtual void UpdateDamaged() => base.Update();
}

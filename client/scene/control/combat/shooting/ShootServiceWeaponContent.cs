namespace Veltrane.Client.Scene;

/// <summary>What the shoot service needs to know of a weapon's tool, in the scene's units and in seconds.</summary>
public sealed class ShootServiceWeaponContent
{
    private const float AtomsPerMeter = 1000;
    private const float FollowSpeed = 60;

    /// <param name="skillOwner">The player, or the transport that the weapon is mounted on.</param>
    public ShootServiceWeaponContent(ItemConfig item, ToolConfig tool, IHasSkills skillOwner, ILocationObject avatar)
    {
        var algorithm = tool.Components.First<ToolComponentWeaponAlgorithmConfig>();
        var reload = tool.Components.First<ToolComponentReloadConfig>();
        Tool = tool;
        WeaponDistance = tool.GetAttackDistance(avatar);
        WeaponDamage = (int)skillOwner.Skills.Get("damage");
        Cruelty = item.GetSkillForUser(HitMeta.CrueltySkill) ?? 0;
        WeaponAlgorithm = algorithm?.Type;
        WeaponAlgorithmRadius = algorithm?.Radius ?? 0;
        AnimationSettings = new(
            tool.AttackTrigger,
            MathHelper.Square(tool.BattleStanceDistance),
            tool.SwingDuration / 10f,
            tool.HitDuration / 10f,
            tool.DoneDuration / 10f
        );
        RecoilSettings = ShootServiceWeaponRecoil.From(tool.Components.First<ToolComponentRecoilConfig>());
        VibrationSettings = new(tool.Components.First<ToolComponentVibrationConfig>()?.Time / 10 ?? 0);
        ReloadSettings = new(reload.GetReloadDuration(skillOwner), reload.GetClipSize(skillOwner));
    }

    public ToolConfig Tool { get; }

    /// <summary>The reach, in atoms.</summary>
    public int WeaponDistance { get; }
    public float WeaponViewDistance => WeaponDistance / AtomsPerMeter;
    public int WeaponDamage { get; }

    /// <summary>How gruesome a hit is: it picks the effects, and throws what is torn off.</summary>
    public int Cruelty { get; }
    public string? WeaponAlgorithm { get; }

    /// <summary>The radius of a sweep, in metres.</summary>
    public float WeaponAlgorithmRadius { get; }
    public ShootServiceWeaponAnimation AnimationSettings { get; }
    public ShootServiceWeaponRecoil RecoilSettings { get; }
    public ShootServiceWeaponVibration VibrationSettings { get; }
    public ShootServiceWeaponReload ReloadSettings { get; }
    public ShootServiceWeaponFollow FollowSettings { get; } = new(FollowSpeed);
}

/// <summary>The phases of an attack, and how near an enemy comes (in square atoms) before the weapon is raised.</summary>
public sealed record ShootServiceWeaponAnimation(
    string? WeaponAnimationTrigger,
    long WeaponAnimationSqDistance,
    float SwingDuration,
    float HitDuration,
    float DoneDuration
);

/// <summary>A weapon's clip; one without holds no bullets.</summary>
public sealed record ShootServiceWeaponReload(float ReloadDuration, int MaxBullets);

/// <summary>How long an attack shakes the device, in milliseconds.</summary>
public sealed record ShootServiceWeaponVibration(long VibrationTime);

/// <summary>How keenly aim assist follows with a weapon.</summary>
public sealed record ShootServiceWeaponFollow(float Speed);

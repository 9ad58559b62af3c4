namespace Veltrane.Model.Combat;

/// <summary>The dodge roll: a wind-up that a hit can break, a straight move between two bonuses, and a recovery.</summary>
public sealed class RollInteraction : LobjInteraction
{
    public const string IsRolling = "isRolling";

    public RollInteraction(ILocationObject owner, MPoint direction, AbilityConfig config)
        : base(owner, null)
    {
        var clockwise = -(int)AngleUtils.SignedAngle(InteractionMove.GetDirection(owner.Angle), direction);
        var rollAngle = Trigonometry.Normalize(clockwise);
        Sequence.AddRange(
            new InteractionAnimationFloat(owner, "RollAngleF", rollAngle),
            new InteractionAnimationInt(owner, "RollAngle", rollAngle),
            new InteractionAnimationBool(owner, IsRolling, true),
            new InteractionAnimationTrigger(owner, "Roll"),
            new InteractionDelay(owner, config.SwingDuration) { BreaksOnDamage = true },
            new InteractionBonus(owner, config.StartBonusIdRef),
            new InteractionMove(owner, direction, config.HitDuration),
            new InteractionBonus(owner, config.FinishBonusIdRef),
            new InteractionDelay(owner, config.DoneDuration),
            new InteractionAnimationBool(owner, IsRolling, false)
        );
    }

    public override Item Item => Owner.WeaponOrHandItem;

    protected override void OnReject()
    {
        base.OnReject();
        Owner.SetAnimationBool(IsRolling, false);
    }
}

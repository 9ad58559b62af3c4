namespace Veltrane.Model.Combat;

/// <summary>The dodge roll: a wind-up that a hit can break, a straight move between two bonuses, and a recovery.</summary>
public sealed class RollInteraction : LobjInteraction
{
    public const string IsRolling = "isRolling";
    public const string RollAngle = "RollAngle";
    public const string RollAngleF = "RollAngleF";
    public const string Roll = "Roll";

    /// <param name="rollDuration">Ticks of the move.</param>
    public RollInteraction(
        ILocationObject owner,
        MPoint direction,
        BonusConfig? startBonus,
        BonusConfig? finishBonus,
        int swingDuration,
        int rollDuration,
        int doneDuration
    )
        : base(owner, null)
    {
        var clockwise = -(int)AngleUtils.SignedAngle(InteractionMove.GetDirection(owner.Angle), direction);
        var rollAngle = Trigonometry.Normalize(clockwise);

        // A roll broken in its wind-up leaves "isRolling" as it is: the last step alone clears it.
        Sequence.AddRange(
            new InteractionAnimationFloat(owner, RollAngleF, rollAngle),
            new InteractionAnimationInt(owner, RollAngle, rollAngle),
            new InteractionAnimationBool(owner, IsRolling, true),
            new InteractionAnimationTrigger(owner, Roll),
            new InteractionDelay(owner, swingDuration) { BreaksOnDamage = true },
            new InteractionBonus(owner, startBonus),
            new InteractionMove(owner, direction, rollDuration),
            new InteractionBonus(owner, finishBonus),
            new InteractionDelay(owner, doneDuration),
            new InteractionAnimationBool(owner, IsRolling, false)
        );
    }

    public override Item Item => Owner.WeaponOrHandItem;
}

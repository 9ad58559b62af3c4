namespace Veltrane.Model.Combat;

/// <summary>The player's stick and camera, written by the client every frame and read by the avatar every tick.</summary>
public sealed class CharacterInput
{
    public const int FullSpeed = 100;

    /// <summary>The deflection of the stick, in hundredths.</summary>
    public int MoveSpeed { get; private set; }

    public int RotationAngle { get; private set; }

    /// <summary>The direction of movement, about 1000 long.</summary>
    public MPoint MovementVector { get; private set; }

    public void SetSpeed(float speed) => MoveSpeed = (int)MathF.Round(speed * FullSpeed);

    public void SetAngle(float angle) => RotationAngle = (int)MathF.Round(angle);

    public void SetVector(MPoint movement) => MovementVector = movement;
}

/*
 * Measures, each frame, the angle on the ground plane between the source's forward direction and
 * the target, and compares it with the limit. Height and distance play no part in the result.
 * While either transform is missing, the last result stands.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Tries the test of whether a target lies within a cone of view.</summary>
public sealed class ViewTest : Component
{
    private const float LineLength = 100;

    [Setting]
    public Transform? Source { get; set; }

    [Setting]
    public Transform? Target { get; set; }

    [Setting]
    public float MaxAngleGrad { get; set; }

    public float MaxAngleRad => MaxAngleGrad * Maths.DegToRad;
    public float ResultAngle => ResultAngleGrad * Maths.DegToRad;
    public float ResultAngleGrad { get; private set; }
    public bool IsVisible { get; private set; }

    protected override void Update()
    {
        if (Source is null || Target is null)
            return;

        ResultAngleGrad = Vector3.SignedAngle(
            Source.Forward.XZ.OnGround(),
            (Target.Position - Source.Position).XZ.OnGround(),
            Vector3.Up
        );
        // The limit counts to each side: 30 accepts angles from -30 to 30, a cone 60 degrees wide.
        IsVisible = Math.Abs(ResultAngleGrad) <= MaxAngleGrad;
        // The sides -1, 0 and 1 give one edge, the middle and the other edge.
        for (var side = -1; side <= 1; side++)
            DebugDraw.Line(
                Source.Position,
                Source.Position + Quaternion.AngleAxis(side * MaxAngleGrad, Vector3.Up) * Source.Forward * LineLength,
                Color.White
            );
    }
}

namespace Veltrane.Client.Scene;

/// <summary>Marks the end of the camera's arm: where the camera is when nothing is in the way.</summary>
public sealed class CharacterCameraRoot : Component
{
    /// <summary>How many arm's lengths in front of the player the search for obstacles begins.</summary>
    [Setting]
    internal float _forwardMultiplier = 2;

    /// <summary>The pivot that pitches the arm; its own parent turns it.</summary>
    public Transform Parent =>
        Transform.Parent ?? throw new InvalidOperationException("A camera arm hangs from a pivot.");
}

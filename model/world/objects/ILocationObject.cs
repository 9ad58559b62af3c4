namespace Veltrane.Model.World;

/// <summary>Anything that stands, moves, fights, produces or can be looted inside a location.</summary>
public interface ILocationObject
    : IHasInventory,
        IHasEffect,
        IEncodable,
        ITickObject,
        IHasBehaviour,
        IHasParameters,
        IHasSkills,
        IIdentifiable,
        IDisposable,
        IHasAbilities
{
    /// <summary>The location that holds the object; none once it is disposed, and none for a preview.</summary>
    Location? CurrentLocation { get; set; }

    /// <summary>Where the object stands, in atoms.</summary>
    MPoint Position { get; }

    /// <summary>Where the object has asked to go in this tick.</summary>
    MPoint DesiredPosition { get; }

    bool HasDesiredPosition { get; }

    /// <summary>A fixed piece of the scene, shown at <see cref="StaticPos"/> and <see cref="StaticRot"/>.</summary>
    bool IsStatic { get; }

    MVector3 StaticPos { get; }

    MVector3 StaticRot { get; }

    /// <summary>Values saved with the object on the client's behalf; the avatar has none.</summary>
    Dictionary<string, string>? ClientData { get; }

    /// <summary>The heading in whole degrees, 0 along +Y and 90 along +X. Setting it sets <see cref="ViewAngle"/> too.</summary>
    int Angle { get; set; }

    /// <summary>The direction the object looks in, which aiming turns on its own.</summary>
    float ViewAngle { get; set; }

    Interaction? Interaction { get; set; }

    LocationObjectConfig TemplateIdRef { get; }

    bool IsPlayer { get; }

    Workbench2? Workbench { get; }

    /// <summary>What the object attacks with.</summary>
    Item WeaponOrHandItem { get; }

    /// <summary>The item that stands for the object's bare hand.</summary>
    Item ItemHand { get; }

    int Health { get; set; }

    MOrientation Orientation { get; }

    /// <summary>The kind of tool that it takes to damage the object.</summary>
    ToolTypeConfig? ToolType { get; }

    ICollider? Collider { get; }

    PhysicsContainer PhysicsContainer { get; }

    HintContainer HintContainer { get; }

    string? Title { get; set; }

    bool isAutoCollect { get; }

    /// <summary>The path finder borrowed from the location's pool for the layer <see cref="WalkMap"/>.</summary>
    PathFinderLocation? PathFinderLocation { get; set; }

    string? WalkMap { get; set; }

    IAppearance Appearance { get; }

    /// <summary>Facts about the last damage taken; never saved.</summary>
    Dictionary<string, string> DamageData { get; }

    void SetDesiredPosition(int x, int y);

    void SetDesiredPosition(MPoint point);

    /// <summary>Puts the object at the point at once, whatever its speed and the location's borders.</summary>
    void SetTeleportPosition(MPoint point);

    /// <summary>Takes one step towards the desired position and clears the request.</summary>
    void CommitDesiredPosition();

    /// <summary>Asks for a step of <paramref name="speed"/> atoms along the heading.</summary>
    void MoveForward(int speed);

    /// <summary>Asks for a step along a vector whose full length is 1000.</summary>
    void MoveByVector(MPoint vector, int speed);

    void SetAnimationTrigger(string trigger);

    void SetAnimationBool(string parameterName, bool value);

    void SetAnimationFloat(string parameterName, float value);

    void SetAnimationInt(string parameterName, int value);

    /// <summary>Draws the consequences of having no health left.</summary>
    void CheckAlive();

    /// <summary>Takes the object out of play, running the bonus that belongs to the mode.</summary>
    void Suspend(SuspendMode mode);
}

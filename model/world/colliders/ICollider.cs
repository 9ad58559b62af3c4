namespace Veltrane.Model.World;

/// <summary>An integer shape with which the model tests contact, reach and sight.</summary>
public interface ICollider : IEncodable
{
    /// <summary>The physics sub-step that last handled this collider.</summary>
    long PhysicsProcessedStep { get; set; }

    /// <summary>Two sleeping colliders do not push each other.</summary>
    bool Sleeping { get; set; }

    /// <summary>The centre.</summary>
    MPoint Position { get; }

    /// <summary>The soft margin around the shape, in which the physics starts to push.</summary>
    int DeltaRadius { get; }
}

/// <summary>A round collider.</summary>
public interface IColliderCircle : ICollider
{
    int Radius { get; }
}

/// <summary>A rectangular collider, turned about its centre.</summary>
public interface IColliderRectangle : ICollider
{
    int HalfWidth { get; }
    int HalfHeight { get; }
    int Angle { get; }
}

namespace Veltrane.Engine.Physics;

/// <summary>A component that hears, each physics step, what overlaps a collider on its object when either is a trigger.</summary>
/// <remarks>
/// It must be on the object by the collider's first frame. Nothing needs a rigid body. A collider that is switched
/// off leaves; one that is destroyed is just gone.
/// </remarks>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every step of the overlap, the first too.</summary>
    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>A component beside a rigid body that hears, in each physics step, of everything solid that the body touches.</summary>
public interface IContactListener
{
    void OnContact(Collider other);
}

namespace Veltrane.Model.Combat;

/// <summary>A location object or an effect, whose behaviour can replace itself.</summary>
public interface IHasBehaviour
{
    TickObject? Behaviour { get; set; }
}

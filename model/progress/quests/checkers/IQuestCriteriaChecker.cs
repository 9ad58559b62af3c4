namespace Veltrane.Model.Progress;

/// <summary>Decides whether one quest's criterion is met, and saves whatever it must remember to do so.</summary>
public interface IQuestCriteriaChecker : IEncodable
{
    /// <summary>Asked in every frame, so it allocates nothing.</summary>
    bool CheckCriteria();

    /// <summary>Starts following the game.</summary>
    void Initialize() { }

    /// <summary>Stops following the game.</summary>
    void TearDown() { }

    void IEncodable.Encode(IEncoder encoder) { }
}

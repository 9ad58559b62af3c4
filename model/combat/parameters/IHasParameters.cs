namespace Veltrane.Model.Combat;

/// <summary>Something that keeps named values.</summary>
public interface IHasParameters
{
    ParameterContainer Parameters { get; }
}

/// <summary>The one listener that a container tells of each change as it happens.</summary>
public interface IParameterChangedSubscriber
{
    void ParameterChanged(string parameterName, long oldValue, long newValue);
}

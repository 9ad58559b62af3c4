namespace Veltrane.Model.Kernel;

/// <summary>What the model needs of the world outside it.</summary>
public interface IPlatform
{
    IStatistics Statistics { get; set; }
    ILogChannel CommonLog { get; }

    /// <summary>The document from which a location starts when it has no saved state.</summary>
    IDecoder GetDefaultLocation(string fileName);
}

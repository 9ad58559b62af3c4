namespace Veltrane.Model.Kernel;

/// <summary>Something that can write its state as named entries.</summary>
public interface IEncodable
{
    void Encode(IEncoder encoder);
}

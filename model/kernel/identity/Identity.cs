using System.Globalization;

namespace Veltrane.Model.Kernel;

/// <summary>A model object that carries an id.</summary>
public interface IIdentifiable
{
    Identity Identity { get; }
}

/// <summary>The id of a model object; a new one is the next value of the game's saved counter.</summary>
public sealed record Identity : IEncodable
{
    public Identity() => Id = GenerateId();

    public Identity(string id) => Id = string.IsNullOrEmpty(id) ? throw new ArgumentNullException(nameof(id)) : id;

    /// <summary>Reads the id, or takes a new one when none was saved.</summary>
    public Identity(IDecoder? decoder) =>
        Id = decoder?.DecodeStringOrNull("Id") is { Length: > 0 } id ? id : GenerateId();

    public string Id { get; }

    public static string GenerateId() => Game.Instance.NextAutoIncrement().ToString(CultureInfo.InvariantCulture);

    public void Encode(IEncoder encoder) => encoder.Encode("Id", Id);

    public override string ToString() => $"Id: {Id}";
}

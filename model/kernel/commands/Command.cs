namespace Veltrane.Model.Kernel;

/// <summary>A change of the model's state, with a name and a wire form.</summary>
/// <remarks>
/// A command that <see cref="CommandFactory"/> knows runs as the copy rebuilt from its wire form, so whatever it does
/// not encode never reaches <see cref="Execute"/>.
/// </remarks>
public abstract class Command : IEncodable
{
    internal const string NameKey = "CommandName";

    /// <summary>The key under which the command's class is registered.</summary>
    public virtual string Name => "Command";

    /// <summary>Whether the command waits for the start of the next tick.</summary>
    public virtual bool IsDelayed => false;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode(NameKey, Name);
        EncodeFields(encoder);
    }

    public virtual void EncodeFields(IEncoder encoder) { }

    public abstract void Execute();
}

/*
 * Carries a JSON script as one compact string under the key MetaJson, parses it again when rebuilt
 * from the wire, and hands the object to the Processor on execution.
 */
using Newtonsoft.Json;

namespace Veltrane.Model.Kernel;

/// <summary>Runs a script that travels with the command.</summary>
public sealed class MetaJsonCommand(JObject json) : Command
{
    public MetaJsonCommand(IDecoder decoder)
        : this(JsonText.ParseObject(decoder.DecodeRequiredString("MetaJson"))) { }

    public override string Name => nameof(MetaJsonCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("MetaJson", json.ToString(Formatting.None));

    public override void Execute() => Processor.Instance.Execute(json);
}

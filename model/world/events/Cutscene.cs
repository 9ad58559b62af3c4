/*
 * Wraps the config of a running scene and saves only its key, by which decoding finds the config
 * again.
 */
namespace Veltrane.Model.World;

/// <summary>A scripted scene that is being played.</summary>
public sealed class Cutscene(CutsceneConfig config) : IEncodable
{
    public Cutscene(IDecoder decoder)
        : this(Globals.Configs.CutsceneTable[decoder.DecodeRequiredString("Key")]) { }

    public CutsceneConfig Config { get; } = config;

    public void Encode(IEncoder encoder) => encoder.Encode("Key", Config.Key);
}

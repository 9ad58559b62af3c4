namespace Veltrane.Engine.Audio;

/// <summary>A recorded sound: one channel of 16-bit samples.</summary>
public sealed class AudioClip() : Asset, IMediaAsset
{
    /// <param name="samples">From -1 to 1; anything louder is cut off.</param>
    /// <param name="sampleRate">Samples a second.</param>
    public AudioClip(float[] samples, int sampleRate)
        : this() =>
        (Samples, SampleRate) = (
            Array.ConvertAll(samples, sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue)),
            sampleRate
        );

    public short[] Samples { get; private set; } = [];
    public int SampleRate { get; private set; } = AudioOutput.SampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    string IMediaAsset.MediaExtension => ".wav";

    void IMediaAsset.WriteMedia(Stream stream) => Wav.Write(stream, Samples, SampleRate);

    void IMediaAsset.ReadMedia(Stream stream) => (Samples, SampleRate) = Wav.Read(stream);
}

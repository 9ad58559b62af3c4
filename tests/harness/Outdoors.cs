namespace Veltrane.Harness;

/// <summary>Shortcuts for the weather, and ears for the mixer's output.</summary>
public static class Outdoors
{
    extension(Playthrough game)
    {
        public void ChangeWeather(string presetId, int ticks) =>
            game.Arrange(
                $"{{changeWeather: {{context: 'location', weatherPreset: '{presetId}', changeTime: {ticks}}}}}"
            );

        /// <summary>Gives items as picking them up does, with a text that rises over the player.</summary>
        public void Pick(string itemId, int quantity) =>
            game.Arrange(Arranging.AddItemScript(itemId, quantity).Replace("bubbleId: ''", "bubbleId: 'item'"));

        /// <summary>Lets time pass, and says how loud the mix was: on average, and at its loudest sample.</summary>
        public (float Level, float Peak) Listen(double seconds)
        {
            var frames = AudioOutput.Recording = [];
            game.Run(seconds);
            AudioOutput.Recording = null;
            return (
                MathF.Sqrt(frames.Average(frame => frame.LengthSquared() / 2)),
                frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)))
            );
        }

        /// <summary>From now on, collects the names of the clips that begin to play.</summary>
        public List<string> Overhear()
        {
            List<string> heard = [];
            AudioOutput.Started += clip => heard.Add(clip.Name);
            return heard;
        }
    }
}

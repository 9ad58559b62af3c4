/*
 * Keeps a limited number of clouds drifting, each with its own random course, size and life span.
 * OnStart fills the sky with clouds of mixed ages; after that Update moves them, removes those
 * that have finished and adds new ones as the timer and the limit allow. Spawn makes the random
 * choices and hands them to a CloudData, which moves and fades its own cloud by the seconds passed
 * to Advance.
 */
namespace Veltrane.Client.Scene;

/// <summary>Clouds that drift over the world map, fading in and out of being.</summary>
public sealed class WMClouds : Component
{
    [Setting]
    public int MaxClouds { get; set; } = 5;

    [Setting]
    public SceneObject?[] CloudPrefabs { get; set; } = [];

    /// <summary>Seconds for which a cloud is fully visible, at least.</summary>
    [Setting]
    public float MinCloudDuration { get; set; }

    [Setting]
    public float MaxCloudDuration { get; set; } = 5;

    /// <summary>Seconds between two new clouds, at least.</summary>
    [Setting]
    public float MinSpawnDuration { get; set; }

    [Setting]
    public float MaxSpawnDuration { get; set; } = 100;

    [Setting]
    public float MinScale { get; set; }

    [Setting]
    public float MaxScale { get; set; } = 100;

    [Setting]
    public bool RandomizeRotation { get; set; } = true;

    [Setting]
    public bool UseFade { get; set; } = true;

    [Setting]
    public float MinFadeDuration { get; set; }

    [Setting]
    public float MaxFadeDuration { get; set; } = 30;

    [Setting]
    public string FadePropertyName { get; set; } = "_Fade";

    /// <summary>The heading, in degrees.</summary>
    [Setting]
    public float MinAngle { get; set; } = -180;

    [Setting]
    public float MaxAngle { get; set; } = 180;

    [Setting]
    public float MinSpeed { get; set; }

    [Setting]
    public float MaxSpeed { get; set; } = 200;

    /// <summary>Where clouds begin, in this object's own x and z.</summary>
    [Setting]
    public Rect CloudsArea { get; set; } = new(-150, -150, 300, 300);

    private readonly List<CloudData> _clouds = [];
    /// <summary>
    /// Seconds left until the next cloud may come; it starts at zero, so the first update with room
    /// for a cloud adds one.
    /// </summary>
    private float _nextSpawn;

    protected override void OnStart()
    {
        // Prewarmed clouds start at a random age, so they do not all fade in and out together.
        for (var i = 0; i < MaxClouds; i++)
            Spawn(prewarm: true);
    }

    protected override void Update()
    {
        foreach (var cloud in _clouds)
        {
            cloud.Advance(Time.Delta);
            // The object goes here but its entry stays until the loop is over, because a list must
            // not be changed while it is enumerated.
            if (cloud.Finished)
                cloud.CloudObject.Destroy();
        }
        _clouds.RemoveAll(static cloud => cloud.Finished);
        // The timer runs on below zero while the sky is full, so a place that falls free after the
        // wait is filled in the same update.
        if ((_nextSpawn -= Time.Delta) > 0 || _clouds.Count >= MaxClouds)
            return;
        _nextSpawn = EngineRandom.Range(MinSpawnDuration, MaxSpawnDuration);
        Spawn(prewarm: false);
    }

    // The draws keep their order: template, place, heading, own turn, size, fade, life, speed, age.
    private void Spawn(bool prewarm)
    {
        // An empty list or an empty slot yields no cloud; Update has by then drawn a new wait, so
        // the next try comes after it.
        if (CloudPrefabs is [] || CloudPrefabs[EngineRandom.Range(0, CloudPrefabs.Length)] is not { } template)
            return;
        var instance = template
            .Instantiate(this)
            .At(EngineRandom.Range(CloudsArea.X, CloudsArea.XMax), 0, EngineRandom.Range(CloudsArea.Y, CloudsArea.YMax))
            .Turned(0, EngineRandom.Range(MinAngle, MaxAngle));
        // Taken before the cloud's own random turn, which therefore changes its looks and not its
        // course. It is brought into this object's space because Advance moves the local position,
        // and flattened to keep the height.
        var heading = Transform.InverseTransformDirection(instance.Transform.Forward) with { Y = 0 };
        if (RandomizeRotation)
            instance.Turned(0, EngineRandom.Range(-180f, 180f));
        instance.Scaled(EngineRandom.Range(MinScale, MaxScale));
        var fade = UseFade ? EngineRandom.Range(MinFadeDuration, MaxFadeDuration) : 0;
        var life = EngineRandom.Range(MinCloudDuration, MaxCloudDuration);
        var cloud = new CloudData(instance, UseFade ? instance.GetInChildren<Renderer>() : null, FadePropertyName)
        {
            Speed = heading * EngineRandom.Range(MinSpeed, MaxSpeed),
            LiveDuration = life,
            FadeDuration = fade,
        };
        // With a fade of 10 and a life of 20 the age falls between 0 and 40, and the cloud is
        // moved as far as it would have drifted by then. A new cloud is advanced by 0 so that its
        // fade is written at once, before it could be seen at full strength.
        cloud.Advance(prewarm ? EngineRandom.Range(0, 2 * fade + life) : 0);
        _clouds.Add(cloud);
    }

    /// <summary>One cloud's life: it fades in, stays, and fades out.</summary>
    public sealed class CloudData(SceneObject cloudObject, Renderer? renderer, string fadeKey)
    {
        public SceneObject CloudObject => cloudObject;

        /// <summary>Without it the cloud is never faded.</summary>
        public Renderer? Renderer => renderer;

        public string FadeKey => fadeKey;

        /// <summary>In the component's own units a second.</summary>
        public Vector3 Speed { get; init; }

        public float LiveDuration { get; init; }

        public float FadeDuration { get; init; }

        /// <summary>
        /// The fade counts twice, once for coming and once for going.
        /// </summary>
        public bool Finished => _currentDT >= LiveDuration + 2 * FadeDuration;

        private float _currentDT;
        /// <summary>
        /// Starts at 1, so a cloud that is already at full strength causes no write.
        /// </summary>
        private float _currentFadeValue = 1;

        public void Advance(float seconds)
        {
            if (Finished)
                return;
            cloudObject.Transform.LocalPosition += Speed * seconds;
            _currentDT += seconds;
            if (renderer is null || FadeDuration == 0)
                return;
            // With a fade of 10 and a life of 20, it is 0.5 at 5 s, 1 at 25 s and 0.5 again at 35
            // s. The floor of 0 catches a frame that oversteps the end.
            var fade =
                _currentDT < FadeDuration ? _currentDT / FadeDuration
                : _currentDT > FadeDuration + LiveDuration
                    ? MathF.Max(1 - (_currentDT - FadeDuration - LiveDuration) / FadeDuration, 0)
                : 1;
            // Skips the write through the whole visible stretch, where the value stays at 1.
            if (fade != _currentFadeValue)
                renderer.Overrides.Set(fadeKey, _currentFadeValue = fade);
        }
    }
}

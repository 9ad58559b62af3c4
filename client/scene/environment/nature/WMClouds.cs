namespace Veltrane.Client.Scene;

/// <summary>Clouds that drift over the world map, fading in and out of being.</summary>
public sealed class WMClouds : Component
{
    [Setting]
    public int MaxClouds { get; set; } = 5;

    [Setting]
    public SceneObject?[] CloudPrefabs { get; set; } = [];

    /// <summary>Seconds for which a cloud is fully visible.</summary>
    [Setting]
    public (float Min, float Max) CloudDuration { get; set; } = (0, 5);

    /// <summary>Seconds between two new clouds.</summary>
    [Setting]
    public (float Min, float Max) SpawnDuration { get; set; } = (0, 100);

    [Setting]
    public (float Min, float Max) Scale { get; set; } = (0, 100);

    [Setting]
    public bool RandomizeRotation { get; set; } = true;

    [Setting]
    public bool UseFade { get; set; } = true;

    [Setting]
    public (float Min, float Max) FadeDuration { get; set; } = (0, 30);

    [Setting]
    public string FadePropertyName { get; set; } = "_Fade";

    /// <summary>The heading, in degrees.</summary>
    [Setting]
    public (float Min, float Max) Angle { get; set; } = (-180, 180);

    [Setting]
    public (float Min, float Max) Speed { get; set; } = (0, 200);

    /// <summary>Where clouds begin, in this object's own x and z.</summary>
    [Setting]
    public Rect CloudsArea { get; set; } = new(-150, -150, 300, 300);

    private readonly List<CloudData> _clouds = [];
    private float _nextSpawn;

    protected override void OnStart()
    {
        for (var i = 0; i < MaxClouds; i++)
            Spawn(prewarm: true);
    }

    protected override void Update()
    {
        foreach (var cloud in _clouds)
        {
            cloud.Advance(Time.Delta);
            if (cloud.Finished)
                cloud.CloudObject.Destroy();
        }
        _clouds.RemoveAll(static cloud => cloud.Finished);
        if ((_nextSpawn -= Time.Delta) > 0 || _clouds.Count >= MaxClouds)
            return;
        _nextSpawn = Draw(SpawnDuration);
        Spawn(prewarm: false);
    }

    private static float Draw((float Min, float Max) range) => EngineRandom.Range(range.Min, range.Max);

    private void Spawn(bool prewarm)
    {
        if (CloudPrefabs is [] || CloudPrefabs[EngineRandom.Range(0, CloudPrefabs.Length)] is not { } template)
            return;
        var instance = template
            .Instantiate(this)
            .At(Draw((CloudsArea.X, CloudsArea.XMax)), 0, Draw((CloudsArea.Y, CloudsArea.YMax)))
            .Turned(0, Draw(Angle));
        var heading = Transform.InverseTransformDirection(instance.Transform.Forward) with { Y = 0 };
        if (RandomizeRotation)
            instance.Turned(0, Draw((-180, 180)));
        instance.Scaled(Draw(Scale));
        var (fade, life) = (UseFade ? Draw(FadeDuration) : 0, Draw(CloudDuration));
        var cloud = new CloudData(instance, heading * Draw(Speed), life, fade, FadePropertyName);
        cloud.Advance(prewarm ? Draw((0, 2 * fade + life)) : 0);
        _clouds.Add(cloud);
    }

    /// <summary>One cloud's life.</summary>
    private sealed class CloudData(SceneObject cloud, Vector3 speed, float life, float fade, string fadeKey)
    {
        private readonly Renderer? _renderer = cloud.GetInChildren<Renderer>();
        private float _age;

        public SceneObject CloudObject => cloud;
        public bool Finished => Left <= 0;

        private float Left => life + 2 * fade - _age;

        public void Advance(float seconds)
        {
            if (Finished)
                return;
            cloud.Transform.LocalPosition += speed * seconds;
            _age += seconds;
            if (fade != 0)
                _renderer?.Overrides.Set(fadeKey, Maths.Clamp01(MathF.Min(_age, Left) / fade));
        }
    }
}

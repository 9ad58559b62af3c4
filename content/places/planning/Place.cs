namespace Veltrane.Content.Places;

/// <summary>
/// The one description of a location, from which both its document and its scene are made. Positions are metres east
/// and north of its south-west corner; headings are degrees clockwise from north.
/// </summary>
public abstract class Place
{
    /// <summary>Open ground between the location's border and the forest round it.</summary>
    private const float Verge = 3;

    private readonly Lazy<Site> _site;

    protected Place(string id, string scene, int width, int depth, string weather)
    {
        (Id, Scene, Width, Depth, Weather) = (id, scene, width, depth, weather);
        _site = new(() =>
        {
            var half = new Vector2(width, depth) / 2;
            var plain = new Landscape(seed: id.Sum(letter => letter))
            {
                Centre = half,
                Extent = half + new Vector2(Verge),
            };
            var site = new Site(Sculpt(plain), half * 2);
            Compose(site);
            return site;
        });
    }

    /// <summary>The name of its document.</summary>
    public string Id { get; }

    public string Scene { get; }
    public int Width { get; }
    public int Depth { get; }

    /// <summary>The id of the weather preset that it starts in.</summary>
    public string Weather { get; }

    public virtual Vegetation Vegetation => Vegetation.Valley;

    /// <summary>The soft margin, in atoms, in which its obstacles start to push.</summary>
    public virtual int Cushion => 300;

    public Site Site => _site.Value;

    /// <summary>Gives a plain valley of the right size this place's hills, waters, trails and colours.</summary>
    protected abstract Landscape Sculpt(Landscape plain);

    /// <summary>Stands everything on the ground. What is strewn keeps clear of what is there already, so strew last.</summary>
    protected abstract void Compose(Site site);
}

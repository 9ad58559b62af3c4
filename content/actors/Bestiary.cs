namespace Veltrane.Content.Actors;

/// <summary>Everything in the valley that can be fought or hunted.</summary>
public static class Bestiary
{
    /// <summary>By the id of the location object.</summary>
    public static IReadOnlyDictionary<string, Lazy<Creature>> Creatures { get; } =
        new OrderedDictionary<string, Lazy<Creature>>
        {
            ["hare"] = new(Hare.Make),
            ["boar"] = new(Boar.Make),
            ["wolf"] = new(Wolf.Make),
            ["skitter"] = new(Skitter.Make),
            ["gleaner"] = new(Gleaner.Make),
            ["strider"] = new(Strider.Make),
            ["warden"] = new(Warden.Make),
            ["magpie"] = new(Magpies.Bruiser),
            ["magpieGunner"] = new(Magpies.Gunner),
            ["magpieBomber"] = new(Magpies.Bomber),
            ["kessler"] = new(Magpies.Kessler),
            ["raider"] = new(Magpies.Raider),
        };
}

using Veltrane.Client.Scene;
using Veltrane.Model.Combat;
using Veltrane.Model.World;

namespace Veltrane.Gallery;

/// <summary>Creatures as the player meets them, and as the player leaves them.</summary>
internal static class EncounterPictures
{
    [Picture]
    public static void Encounters(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        game.StandAt(32, 24);
        game.Equip("machete");
        game.Equip("backpack2");
        game.SetParameter("wardenSeen", 1);
        Meet("beasts", 1.6, "wolf", "hare", "boar", "skitter");
        Meet("rivals", 1.9, "magpie", "magpieGunner", "kessler", "magpieBomber", "raider");
        Meet("machines", 1.9, "gleaner", "warden", "strider");

        game.MountMech();
        game.SpawnNear("bram", 1.5f, 1.5f);
        game.Run(1);
        studio.Snap("mech");

        void Meet(string name, double seconds, params string[] kinds)
        {
            game.Arrange("{setParameter: {context: 'avatar', key: 'health', value: 100}}");
            var met = kinds.Select((kind, i) => game.SpawnNear(kind, (i - kinds.Length / 2f) * 2.4f - 1, 6)).ToArray();
            game.Run(seconds);
            studio.SnapAtRest(name);
            foreach (var (i, creature) in met.Index())
                game.Slay(creature, i % 2 == 0 ? DamageLib.Head : DamageLib.Body);
            game.Run(0.4);
            studio.Snap(name + "-falling");
            game.Run(3);
            studio.Snap(name + "-fallen");
            foreach (var kind in kinds)
                game.Nearest(kind + "Remains").Suspend(SuspendMode.None);
        }
    }

    /// <summary>
    /// The Warden aimed at while the story says to attack it, from the scattergun's reach and from across the Crown: its
    /// name, health and caption one over another.
    /// </summary>
    [Picture]
    public static void WardenAimed(Studio studio)
    {
        var game = studio.Game.Start();
        while (game.User.ExperienceLevel.Level < 6)
            game.Cheat("level");
        game.JumpToQuest("warden");
        game.Enter("crown");
        var warden = game.Nearest("warden");
        warden.Behaviour = null;
        foreach (var metres in (float[])[7, 13, 20])
        {
            game.Location.TeleportObject(warden, Services.Game.Avatar.Position + PositionLib.Create(0.6f, metres));
            game.Run(3);
            game.AimAt(game.View(warden).Transform.Position + Vector3.Up * 1.5f);
            game.Run(1.5);
            studio.Snap($"{metres}m");
        }
    }

    /// <summary>A horde's wave coming into the yard: the bubble says so, the compass leads to it, and one of it is captioned.</summary>
    [Picture]
    public static void HordeAtHome(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        game.Arrange("{setParameter: {context: 'user', key: 'hordeWaiting', value: 1}}");
        game.Until(() => game.Horde().Count == 3, within: 10, "the wave");
        game.Run(1.5);
        studio.Snap("horde-arrives");
        // Then round the player, where one of the pack wears the hint's caption.
        game.Until(
            () =>
                game.Horde()
                    .TrueForAll(skitter => skitter.Position.SqDistance(Services.Game.Avatar.Position) < 64_000_000),
            within: 60,
            "the wave to close in"
        );
        game.Run(0.5);
        studio.Snap("horde-at-hand");
    }
}

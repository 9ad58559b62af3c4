namespace Veltrane.Journeys;

/// <summary>
/// At home the motorbike's frame is the station within reach wherever one stands at it: the frames that wait for it,
/// and refuse a repair until it runs, stand out of the use button's reach of any spot that reaches the motorbike.
/// </summary>
public sealed class BikeStationJourneys
{
    private const string Bike = "chopperFrame";

    [Fact]
    public void Wherever_the_motorbike_is_within_reach_the_use_button_offers_it_and_one_click_opens_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("bike");
            game.Run(1);
            InterfaceController.CloseAll();
            var bike = game.Nearest(Bike);
            var perMetre = (float)Globals.Configs.Units.UnitsPerMeter;
            var reach = Globals.Configs.Constants.GrabRadius / perMetre;
            var (east, north) = (bike.Position.X / perMetre, bike.Position.Y / perMetre);
            List<string> faults = [];
            for (var metres = 1.5f; metres < reach; metres += 0.6f)
            for (var degrees = 0; degrees < 360; degrees += 30)
            {
                var (x, z) = (
                    east + metres * MathF.Sin(degrees * MathF.PI / 180),
                    north + metres * MathF.Cos(degrees * MathF.PI / 180)
                );
                // The yard's fence runs a few metres south of it.
                if (z < 5)
                    continue;
                game.StandAt(x, z);
                var offered = InteractionManager.Instance.CurrentUseObject;
                if (offered != bike)
                    faults.Add($"({x:0.0}, {z:0.0}): {offered?.TemplateIdRef.Key ?? "nothing"}");
            }
            Assert.True(
                faults is [],
                $"Within reach of the motorbike the use button offers: {string.Join("; ", faults)}"
            );

            // Where a player coming from the yard's well first has it at hand, one click opens it.
            game.StandAt(east, north + 3.3f);
            game.Click("UseButton");
            game.Until(() => game.Shows<InventoryWindowUI>(), within: 5, "the motorbike's frame to open");
        });

    /// <summary>
    /// One who walks into the repaired motorbike, head on, from behind, from either side or off a corner, stops with
    /// their figure clear of its wheels, its mudguard and its bars: its collider holds the whole of what is drawn.
    /// </summary>
    [Fact]
    public void One_who_walks_into_the_repaired_motorbike_from_any_side_stops_clear_of_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("scrap", 6), ("gears", 2), ("ironBar", 1)).Open(Bike);
            game.DoubleClick(game.Mine("scrap"));
            game.DoubleClick(game.Mine("gears"));
            game.DoubleClick(game.Mine("ironBar"));
            game.Click("frame.repair");
            game.Run(1);
            InterfaceController.CloseAll();
            var bike = Assert.Single(game.Objects("chopperParked"));
            var drawn = Meadow.ViewOf(bike).GetInChildren<Renderer>()!.Bounds;
            List<string> faults = [];
            // Metres east and north of the motorbike, which faces north; the least gap between figure and bike.
            foreach (
                var (east, north, least) in new[]
                {
                    (0f, -3f, 0.25f),
                    (0, 3.5f, 0.25f),
                    (-3, 0, 0.25f),
                    (3, 0, 0.25f),
                    (-2.5f, -2.5f, 0),
                    (2.5f, 2.5f, 0),
                }
            )
            {
                var from = bike.Position + PositionLib.Create(east, north);
                game.Location.TeleportObject(Meadow.Avatar, from);
                game.Run(0.3);
                for (var frame = 0; frame < 120; frame++)
                {
                    game.SteerTowards(bike.Position, 0);
                    game.Step(1);
                }
                game.SteerTowards(from, 1000);
                game.Run(0.3);
                var at = Meadow.ViewOf(Meadow.Avatar).Transform.Position;
                var nearest = Vector3.Clamp(at, drawn.Min, drawn.Max);
                var gap = Vector2.Distance(nearest.XZ, at.XZ);
                if (gap <= least)
                    faults.Add(
                        $"From {east} m east and {north} m north the figure stopped {gap:f2} m from the motorbike"
                    );
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });
}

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
}

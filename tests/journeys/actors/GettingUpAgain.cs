namespace Veltrane.Journeys;

/// <summary>A fall beside a place's master, and the way back on one's feet there that the revive screen sells.</summary>
internal static class GettingUpAgain
{
    extension(Playthrough game)
    {
        /// <summary>Walks up to the first of a template and stands there, doing nothing, until beaten.</summary>
        public void FallBeside(string templateId)
        {
            var master = game.Nearest(templateId);
            game.Until(
                () =>
                    Services.Game.CutsceneManager.IsCutsceneActive
                    || game.SteerTowards(master.Position, 2)
                    || game.User.State == UserState.Dead,
                within: 60
            );
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            new Salvager(game, delegate { }).Attend();
            game.Until(() => game.User.State == UserState.Dead, within: 240, $"the player to fall beside {templateId}");
        }

        /// <summary>Walks to a spot and stands there, doing nothing, until beaten by whatever comes.</summary>
        public void FallAt(float east, float north)
        {
            var metre = Globals.Configs.Units.UnitsPerMeter;
            var spot = new MPoint((int)(east * metre), (int)(north * metre));
            game.Until(
                () =>
                    Services.Game.CutsceneManager.IsCutsceneActive
                    || game.SteerTowards(spot, 0.5f)
                    || game.User.State == UserState.Dead,
                within: 60
            );
            game.SteerTowards(Services.Game.Avatar.Position, 1);
            new Salvager(game, delegate { }).Attend();
            game.Until(() => game.User.State == UserState.Dead, within: 240, $"the player to fall at {east}, {north}");
        }

        /// <summary>Pays on the revive screen to get up where the player fell.</summary>
        public void GetUpHere()
        {
            game.Find<UIScreenRevive>();
            game.SetScrip(Globals.Configs.ShopConstants.ReviveOfferIdRef!.Price!.Amount);
            game.Click("revive.pay");
            game.Until(() => game.User.State == UserState.Alive, within: 5, "the player to get up");
        }

        /// <summary>
        /// Walks from point to point and on over the border, as one who runs for it does. The lowest health on the way,
        /// or 0 when the player falls again before the place is left.
        /// </summary>
        public int RunFor(params (float East, float North)[] way)
        {
            var lowest = game.User.Parameters.Health;
            var leg = 0;
            game.Until(
                () =>
                {
                    var (east, north) = way[Math.Min(leg, way.Length - 1)];
                    var metre = Globals.Configs.Units.UnitsPerMeter;
                    var point = new MPoint((int)(east * metre), (int)(north * metre));
                    if (game.SteerTowards(point, 1) && leg < way.Length - 1)
                        leg++;
                    lowest = Math.Min(lowest, Math.Max(0, game.User.Parameters.Health));
                    return game.User.State == UserState.Dead
                        || Services.Game.CurrentLocation is { ExitContext: not null };
                },
                within: 40,
                "the player to leave the place or fall"
            );
            if (Services.Game.CurrentAvatar is { } avatar)
                game.SteerTowards(avatar.Position, 1);
            return game.User.State == UserState.Dead ? 0 : lowest;
        }
    }
}

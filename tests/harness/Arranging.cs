namespace Veltrane.Harness;

/// <summary>Shortcuts to a state, for journeys that are not about getting there.</summary>
public static class Arranging
{
    extension(Playthrough game)
    {
        /// <summary>Has the server push a model script, and waits until it has run.</summary>
        public void Arrange(string script)
        {
            var id = game.Server.Lobby.PushScript(game.UserId, script);
            game.Until(
                () =>
                    Services.Game.ExecutedJournals.Contains(id)
                    || game.Server.Lobby.PendingJournals(game.UserId).All(pending => pending.Id != id),
                within: 5,
                $"the script {script}"
            );
        }

        public void Give(string itemId, int quantity = 1) => game.Arrange(AddItemScript(itemId, quantity));

        /// <summary>Adds an object so many metres east and north of the player, facing south.</summary>
        public ILocationObject Spawn(string templateId, float east, float north) =>
            game.Spawn(templateId, Services.Game.Avatar.Position + PositionLib.Create(east, north), angle: 180);

        /// <summary>Turns the camera until the crosshair is on a point.</summary>
        public void AimAt(Vector3 point)
        {
            var cameras = game.Find<CameraManager>();
            // Turning moves the camera too, so it takes some tries: more, the longer the arm is against the distance to the point.
            for (var attempt = 0; attempt < 30; attempt++)
            {
                var angles = Quaternion.LookRotation(point - cameras.CameraFollower.Transform.Position).EulerAngles;
                (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (angles.Y, angles.X);
                cameras.Orbit.UpdateCamera(isInstant: true);
            }
            game.Step();
        }

        /// <summary>How many of an item are in the player's bag.</summary>
        public int BagCount(string itemId) =>
            game.User.InventoryBag.Items.Where(item => item.ItemId == itemId).Sum(item => item.Quantity);

        /// <summary>Takes the player into the location of a map slot, without the journey there.</summary>
        public void Enter(string slotId)
        {
            game.Arrange($"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{slotId}', withTransport: false}}}}");
            if (Stage.SceneName == LoaderTools.WorldMapScene && game.IsLoaded)
                LoaderTools.EnterLocation(slotId);

            game.Until(
                () =>
                    game.IsLoaded
                    && game.User.MapMovement.StandSlot() == slotId
                    && Services.Game.CurrentLocation is { IgnoreTicks: false, ExitContext: null },
                within: 60,
                $"the location of {slotId}"
            );
            game.UntilLoaded();
        }

        /// <summary>Takes the player out to the world map.</summary>
        public void LeaveToMap()
        {
            Services.ModelService.ProcessCommand(new LeaveLocationCommand());
            game.Until(() => game.IsLoaded && Stage.SceneName == LoaderTools.WorldMapScene, within: 60);
            game.UntilLoaded();
        }

        /// <summary>The horde's creatures in the location, whichever of the wave's templates each is, the nearest first.</summary>
        public List<ILocationObject> Horde() =>
            [
                .. game
                    .Location.LocationObjects.Where(thing => thing.Skills.Get("horde") > 0 && !thing.IsSuspended)
                    .OrderBy(thing => SquaredDistance(thing.Position, Services.Game.Avatar.Position)),
            ];

        /// <summary>The objects of a template in the location, the nearest first.</summary>
        public List<ILocationObject> Objects(string templateId) =>
            [
                .. game
                    .Location.LocationObjects.Where(thing =>
                        thing.TemplateIdRef.Key == templateId && !thing.IsSuspended
                    )
                    .OrderBy(thing => SquaredDistance(thing.Position, Services.Game.Avatar.Position)),
            ];

        public ILocationObject Nearest(string templateId) =>
            game.Objects(templateId).FirstOrDefault()
            ?? throw new JourneyException($"There is no {templateId} in {game.Location.Config.Key}.");

        /// <summary>Puts the player down just south of the nearest object of a template.</summary>
        public ILocationObject StandBy(string templateId, float metres = 1.4f)
        {
            var target = game.Nearest(templateId);
            game.Location.TeleportObject(
                Services.Game.Avatar,
                target.Position - new MPoint(0, (int)(metres * Globals.Configs.Units.UnitsPerMeter))
            );
            game.Run(0.5);
            return target;
        }
    }

    public static string AddItemScript(string itemId, int quantity) =>
        $"{{addItem: {{context: 'user', itemId: '{itemId}', quantity: {quantity}, bubbleId: '', inventoryType: 'InventoryBag', "
        + "minDurability: 1000000, maxDurability: 1000000}}";

    private static float SquaredDistance(MPoint a, MPoint b) => new Vector2(a.X - b.X, a.Y - b.Y).LengthSquared();
}

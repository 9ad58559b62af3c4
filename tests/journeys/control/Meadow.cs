namespace Veltrane.Journeys;

/// <summary>The empty middle of the home's meadow, as a place to try things out.</summary>
internal static class Meadow
{
    public static CameraManager Cameras => CameraManager.Instance!;
    public static LocationCameraController Orbit => Cameras.Orbit;
    public static Transform Eye => Cameras.CameraFollower.Transform;
    public static LocationAvatar Avatar => Services.Game.Avatar;
    public static Vector2 Middle => Display.Size / 2;

    extension(Playthrough game)
    {
        /// <summary>The player faces north, and attacks only when told to.</summary>
        public void StartOnMeadow()
        {
            game.Start().Enter(Staging.HomeSlot);
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
            Avatar.Angle = 0;
            game.StandAt(32, 32);
        }

        /// <summary>Equips a weapon, and waits until it can be used.</summary>
        public void Draw(string itemId)
        {
            game.Equip(itemId);
            game.Run(ShootService.WeaponSwitchCD + 0.1);
        }

        /// <summary>A rival who stands still.</summary>
        public ILocationObject Dummy(float east, float north, int health = 75)
        {
            var dummy = game.Spawn("magpie", east, north);
            (dummy.Behaviour, dummy.Health) = (null, health);
            // Long enough for the camera to close in for a fight.
            game.Run(1.5);
            return dummy;
        }

        /// <summary>How far, east and north, the player gets by doing something.</summary>
        public Vector2 Travel(Action act)
        {
            var from = Avatar.Position;
            act();
            game.Run(0.2);
            return new Vector2(Avatar.Position.X - from.X, Avatar.Position.Y - from.Y) / 1000;
        }
    }

    /// <summary>How far from the camera its near plane reaches at the corners.</summary>
    public static float NearPlaneReach(Camera lens)
    {
        var slope = MathF.Tan(lens.FieldOfView / 2 * Maths.DegToRad);
        return lens.NearPlane
            * MathF.Sqrt(1 + slope * slope * (1 + MathF.Pow(Display.Width / (float)Display.Height, 2)));
    }

    /// <summary>Pieces as they are drawn, as colliders that the camera does not know of.</summary>
    public static HashSet<Collider> Drawn(IEnumerable<MeshRenderer> parts) =>
        [
            .. parts.Select(part =>
                part.SceneObject.AddChild(new SceneObject("Drawn", new MeshCollider { Mesh = part.Mesh }))
                    .Require<Collider>()
            ),
        ];

    public static BaseLocationView ViewOf(ILocationObject thing) => Services.LocationViewService.GetView(thing)!;

    /// <summary>The middle of the largest box of a body part: for "Body", the chest rather than a forearm.</summary>
    public static Vector3 PartOf(ILocationObject actor, string bodyPart) =>
        ViewOf(actor)
            .GetAllInChildren<Collider>()
            .Where(collider => collider.SceneObject.Tag == bodyPart)
            .MaxBy(collider => collider.Bounds.Size.X * collider.Bounds.Size.Y * collider.Bounds.Size.Z)!
            .Bounds.Center;

    /// <summary>A wall from west to east, so many metres north of the player, that stops shots and the camera.</summary>
    public static SceneObject Fence(float north)
    {
        var fence = SceneObject.Spawn("Fence", null, new BoxCollider { Size = new(10, 8, 0.2f) });
        (fence.Layer, fence.Tag) = ("HitObstacle", CameraArm.ObstacleTag);
        fence.Transform.Position = ViewOf(Avatar).Transform.Position + Vector3.Forward * north;
        return fence;
    }
}

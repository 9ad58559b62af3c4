using Veltrane.Client.Guidance;
using Veltrane.Client.Scene;
using Veltrane.Engine.Physics;
using Veltrane.Model.World;

namespace Veltrane.Gallery;

/// <summary>The view over the shoulder, and the moments at which blows land.</summary>
internal static class CombatPictures
{
    /// <summary>The player in armour, seen from the front quarter: with each kind of weapon, on the move, and falling.</summary>
    [Picture]
    public static void Bearing(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        Services.Game.Avatar.Angle = 0;
        game.StandAt(32, 24);
        foreach (var piece in new[] { "head_2", "body_2", "legs_2", "feet_2", "backpack2", "shield" })
            game.Equip(piece);

        foreach (var weapon in new[] { "machete", "spear", "buzzsaw", "gun1", "gun3" })
        {
            game.Unequip("weapon");
            game.Equip(weapon);
            game.Press(InputKey.E);
            game.Run(2);
            Portray($"{weapon}-ready");
            game.Press(InputKey.E);
            game.Run(Services.ShootService.WeaponContent!.AnimationSettings.SwingDuration);
            Portray($"{weapon}-blow");
            game.Run(1);
        }

        Stride("strafe", InputKey.D);
        game.Run(3);
        Stride("run", InputKey.W);
        game.Click(game.Find<UIStealthButton>());
        Stride("sneak", InputKey.W);
        game.Click(game.Find<UIRollButton>());
        game.Run(0.2);
        Portray("roll");
        game.Run(1);
        game.Arrange("{setParameter: {context: 'avatar', key: 'health', value: 0}}");
        game.Run(1.5);
        studio.Snap("fallen");

        void Stride(string name, InputKey key)
        {
            InputFeed.Press(key);
            game.Run(0.7);
            Portray(name);
            InputFeed.Release(key);
        }

        void Portray(string name)
        {
            var chest = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up;
            var camera = Studio.Look(chest + new Vector3(3.2f, 0.7f, 2.4f), chest);
            camera.Depth = 10;
            studio.Snap(name);
            camera.SceneObject.Destroy();
        }
    }

    /// <summary>How long a blow waits for its fight to begin: a second.</summary>
    private const int FightFrames = 50;

    [Picture]
    public static void Combat(Studio studio)
    {
        var game = studio.Game.Start();

        // The quest's text fades in and then slides in from the side, for three seconds in all.
        game.Run(3.5);
        studio.Snap("shoulder");

        game.Enter(Staging.HomeSlot);
        // The count of quests under way shows for a while on arrival and then slides away for the next card: the blows
        // come once it has gone, rather than catch it half way.
        game.Run(ReminderService2.QuestReminderTimeoutSeconds + 1);
        studio.Settle();
        Services.Game.Avatar.Angle = 0;
        game.StandAt(32, 32);
        game.Equip("machete");
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = true;
        var hasHit = false;
        Services.ShootService.OnHit += (_, _) => hasHit = true;

        Strike("swing", game.Spawn("magpie", 0.5f, 4), frames: 3);
        Strike("sparks", game.Spawn("skitter", 0.8f, 3), frames: 4);
        game.Unequip("weapon");
        game.Equip("gun4");
        Strike("shot", game.Spawn("magpieGunner", 0, 9), frames: 3, aims: true);
        // The number of that hit at the top of its hop.
        game.Run(0.45);
        studio.Snap("shot-rising");

        // A shot in the head of one who has little left to lose: the head flies off, and the body falls.
        var victim = game.Spawn("magpie", -1.2f, 5);
        (victim.Behaviour, victim.Health) = (null, 1);
        game.Run(1.5);
        var view = game.View(victim);
        var chest = view.Transform.Position + Vector3.Up;
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        game.AimAt(view.GetAllInChildren<Collider>().First(part => part.SceneObject.Tag == "Head").Bounds.Center);
        game.Press(InputKey.E);
        game.Run(1.2);
        var close = Studio.Look(chest + new Vector3(-4, 0.8f, 1.5f), chest + new Vector3(0, -0.4f, 0.8f));
        close.Depth = 10;
        studio.Snap("headshot");
        close.SceneObject.Destroy();
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = true;
        game.Run(3);

        game.Spawn("magpieBomber", 3, 7);
        var marker = game.Find<AttackIndicationMarkerHandler>(within: 20);
        game.AimAt(marker.Transform.Position + new Vector3(0, 0.5f, 3));
        game.Run(1.2);
        studio.Snap("marker");
        game.Until(() => !marker.IsAlive());
        game.Step(5);
        studio.Snap("blast");

        void Strike(string name, ILocationObject enemy, int frames, bool aims = false)
        {
            game.Run(0.3);
            // A fight that begins sends the HUD's card out of the way; the blow comes once it has gone. A gunner far
            // off begins it only when shot at, so the wait is short.
            for (var frame = 0; frame < FightFrames && !Services.BehaviourService.IsAnyObjectAggressive(false); frame++)
                game.Step();
            studio.Settle();
            hasHit = false;
            game.Until(() =>
            {
                if (aims && !hasHit)
                    game.AimAt(game.View(enemy).Transform.Position + Vector3.Up * 1.2f);
                return hasHit;
            });
            game.Step(frames);
            studio.Snap(name);
            enemy.Suspend(SuspendMode.None);
        }
    }
}

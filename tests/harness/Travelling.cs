namespace Veltrane.Harness;

/// <summary>What the player does on the world map, and the interruptions on the way there.</summary>
public static class Travelling
{
    extension(Playthrough game)
    {
        /// <summary>Goes home, settles in, and steps out to the map.</summary>
        public Playthrough OntoMapAtHome()
        {
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.LeaveToMap();
            return game;
        }

        /// <summary>Skips the conversations that are open or about to be.</summary>
        public void SkipDialogs()
        {
            for (game.Run(0.5); Services.DialogService.IsSomeDialogActive; game.Run(0.5))
                game.Click("UIScreenDialog/skip");
        }

        public void StartDialog(string id)
        {
            game.Arrange($"{{startDialog: {{context: 'user', dialogId: '{id}'}}}}");
            game.Find<UIScreenDialog>();
        }

        /// <summary>Takes the player's health away, and waits for the revive screen.</summary>
        public void Die()
        {
            game.Arrange("{setParameter: {context: 'user', key: 'health', value: 0}}");
            game.Find<UIScreenRevive>();
        }

        public MapSlot Slot(string key) =>
            Services.MapSlotService.Find(key) ?? throw new JourneyException($"The scene has no slot {key}.");

        public MapSlotUi IconOf(string key) => game.Slot(key).MapSlotUi.Required();

        /// <summary>Where a slot's landmark stands, which may be off the slot's own spot.</summary>
        public Vector3 LandmarkOf(string key) => game.Slot(key).Collider.Required().Bounds.Center;

        /// <summary>Where a slot's landmark is, in pixels.</summary>
        public Vector2 PointOf(string key) => Camera.Main.Required().WorldToScreenPoint(game.LandmarkOf(key)).XY;

        /// <summary>Brings a slot into view and clicks its landmark.</summary>
        public void ClickSlot(string key)
        {
            CameraManager.Instance.Required().PointSmooth(game.LandmarkOf(key));
            game.Run(1.1);
            game.Click(game.PointOf(key));
            game.Step(2);
        }

        /// <summary>Runs a script of the developers' menu.</summary>
        public void Cheat(string id) => Services.ModelService.ProcessCommand(new CheatBonusCommand(id));
    }
}

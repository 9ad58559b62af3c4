namespace Veltrane.Harness;

/// <summary>What the player does in building mode and in the crafting windows.</summary>
public static class Handiwork
{
    /// <summary>The camera glides to whatever was clicked.</summary>
    private const double GlideSeconds = 1.1;

    extension(Playthrough game)
    {
        public UIScreenBuilding Builder => game.Find<UIScreenBuilding>();

        /// <summary>Starts a new game and goes home, with things in the bag.</summary>
        public Playthrough StartAtHome(params (string ItemId, int Quantity)[] belongings)
        {
            game.Start().Enter(Staging.HomeSlot);
            foreach (var (itemId, quantity) in belongings)
                game.Give(itemId, quantity);
            return game;
        }

        public void StartBuilding()
        {
            game.Click("BuildButton");
            game.Run(0.2);
        }

        /// <summary>Clicks a recipe in the catalogue.</summary>
        public void ChooseToBuild(string recipeId)
        {
            game.Click(game.Builder.Items.First(card => card.Config?.Key == recipeId));
            game.Run(GlideSeconds);
        }

        /// <summary>Looks at a cell and clicks it, so many metres to the east and north of its middle and above the ground.</summary>
        public void ClickCell(Cell cell, float east = 0, float north = 0, float height = 0)
        {
            var camera = CameraManager.Instance.Required();
            camera.PointSmooth(cell.CenterWorldPosition);
            game.Run(GlideSeconds);
            var point = camera
                .CameraFollower.WorldToScreenPoint(cell.CenterWorldPosition + new Vector3(east, height, north))
                .XY;
            if (Pointers.HitTest(point) is { } cover)
                throw new JourneyException($"The cell {cell} is covered by {cover.Path}.");

            game.Click(point);
            game.Run(GlideSeconds);
        }

        /// <summary>Leads the preview to a place and builds it there.</summary>
        public void BuildAt(Cell cell, float east = 0, float north = 0)
        {
            game.ClickCell(cell, east, north);
            game.Click("Ok");
            game.Run(0.2);
        }

        /// <summary>The element of a workbench's list for a recipe.</summary>
        public UIWindowWorkbenchRecipeElement BenchRecipe(string recipeId) =>
            Stage.FindAll<UIWindowWorkbenchRecipeElement>().First(element => element.RecipeConfig.Key == recipeId);

        public UIWindowCraftRecipeSlot CraftRecipe(string recipeId) =>
            game.Find<UIWindowCraft>().GetSlots().First(slot => slot.Config.Key == recipeId);

        public void Earn(string moneyId, int quantity) =>
            game.Arrange($"{{changeMoney: {{context: 'user', moneyId: '{moneyId}', quantity: {quantity}}}}}");
    }
}

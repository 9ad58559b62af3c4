namespace Veltrane.Harness;

/// <summary>What the player does in the inventory window.</summary>
public static class Rummaging
{
    extension(Playthrough game)
    {
        public InventoryWindowUI Inventory => game.Find<InventoryWindowUI>();

        public InventoryWindowUI OpenBag()
        {
            game.Click("InventoryButton");
            return game.Inventory;
        }

        /// <summary>Steps up to an object and uses it, until a window opens.</summary>
        public void Open(string templateId)
        {
            game.StandBy(templateId, metres: 1.2f);
            game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0, within: 10);
        }

        /// <summary>Gives the player a transport, and opens its panel.</summary>
        public Transport OpenTransport(string id)
        {
            game.Arrange($"{{addTransport: {{context: 'user', transportId: '{id}'}}}}");
            game.Arrange($"{{showTransportInterface: {{context: 'global', transportId: '{id}'}}}}");
            return game.Find<TransportPanel>().Transport;
        }

        /// <summary>The first cell on the player's side that holds an item, or with null the first empty one.</summary>
        public SlotBase Mine(string? itemId) => Holding(game.Inventory.PlayerInventoryPanel, itemId);

        /// <summary>The same on the other side.</summary>
        public SlotBase Theirs(string? itemId) => Holding(game.Inventory.OpenedPanel, itemId);

        /// <summary>Clicks once, and lets the time of a double click pass.</summary>
        public void Tap(SceneMember part)
        {
            game.Click(part);
            game.Run(InputUI.DELA_TIME_DOUBLE_CLICK);
        }

        public void DoubleClick(SceneMember part)
        {
            var point = game.Hover(part);
            game.Click(point);
            game.Click(point);
        }

        public void LongClick(SceneMember part)
        {
            game.Hover(part);
            game.Hold(InputKey.MouseLeft, InputUI.DELTA_TIME_LONG_CLICK + 0.1);
        }

        /// <summary>Takes an item up, sideways so that no list scrolls, and keeps hold of it.</summary>
        public void Lift(SceneMember cell)
        {
            var point = game.Hover(cell);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            game.MoveTo(point + new Vector2(2 * InputUI.DELTA_POSITION_DRAG, 0));
        }

        public void MoveTo(Vector2 point)
        {
            InputFeed.MovePointer(point);
            game.Step(2);
        }

        public void DropOn(SceneMember part)
        {
            game.MoveTo(part.RectTransform.ScreenBounds.Center);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(3);
        }

        public void Carry(SceneMember cell, SceneMember to)
        {
            game.Lift(cell);
            game.DropOn(to);
        }

        public void Stock(IHasInventory owner, string itemId, int quantity, int cell)
        {
            InventoryLib.ForceCreateItem(owner.InventoryBag, cell, Globals.Configs.ItemTable[itemId], quantity);
            owner.InventoryBag.CallChange();
            game.Step(10);
        }
    }

    private static SlotBase Holding(InventoryPanelBase panel, string? itemId) =>
        panel.GetSlots().FirstOrDefault(cell => cell.State != InventorySlotState.Disable && cell.Item?.ItemId == itemId)
        ?? throw new JourneyException($"No cell of {panel} holds {itemId ?? "nothing"}.");
}

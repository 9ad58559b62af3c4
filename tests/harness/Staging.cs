namespace Veltrane.Harness;

/// <summary>Shortcuts that put things into the location for nothing, and find their views.</summary>
public static class Staging
{
    public const string HomeSlot = "Home_slot";

    private static readonly (string Id, int X, int Y)[] BaseWorkbenches =
    [
        ("campfire", 6, 5),
        ("smelter", 7, 7),
        ("sawbench", 7, 6),
        ("waterCollector", 4, 6),
        ("gardenBed", 7, 5),
    ];

    extension(Playthrough game)
    {
        public BuildingController Grid =>
            BuildingController.Instance ?? throw new JourneyException("This location has no building grid.");

        public Cell Cell(int x, int y) => game.Grid.Cells[new(x, y)];

        public ILocationObject Spawn(string templateId, MPoint position, int angle = 0)
        {
            var thing = LocationObject.Create(
                position,
                angle,
                game.Location,
                Globals.Configs.LocationObjectTable[templateId]
            );
            game.Location.Add(thing);
            NotificationCenter.FireAll();
            return thing;
        }

        /// <summary>Puts a construction into a slot of the grid.</summary>
        public ILocationObject Erect(string templateId, CellSlot? slot)
        {
            ArgumentNullException.ThrowIfNull(slot);
            var built = slot.LocationObject = game.Spawn(templateId, slot.SlotObjectPosition, slot.CellObjectAngle);
            game.Step(3);
            return built;
        }

        /// <summary>Floors a cell and walls it in, with a door to the south.</summary>
        public void ErectHut(Cell cell)
        {
            game.Erect("floorWood", cell.Floor);
            game.Erect("doorWood", cell.DownWall);
            foreach (var side in new[] { cell.LeftWall, cell.TopWall, cell.RightWall })
                game.Erect("wallWood", side);
        }

        /// <summary>
        /// Builds a hut with a bed, a stone store beside it with a lamp, and the five workbenches of the base, each
        /// making the first thing that it can.
        /// </summary>
        public void FurnishBase()
        {
            Cell hall = game.Cell(5, 7),
                store = game.Cell(6, 7);
            game.ErectHut(hall);
            game.Erect("bed", hall.Furniture);
            game.Erect("floorStone", store.Floor);
            game.Erect("lamp", store.Furniture);
            game.Erect("wallStone", store.TopWall);
            game.Erect("wallStone", store.RightWall);
            foreach (var (id, x, y) in BaseWorkbenches)
            {
                var bench = game.Erect(id, game.Cell(x, y).Furniture);
                bench.Workbench?.AddRecipeToQueue(
                    Globals.Configs.WorkbenchRecipeTable.Values.First(recipe => recipe.WorkbenchId == id).Key.Required()
                );
            }
        }

        /// <summary>Puts a new item into the slot that it is worn or held in.</summary>
        public void Equip(string itemId)
        {
            game.Arrange(
                $"{{addItem: {{context: 'user', itemId: '{itemId}', quantity: 1, bubbleId: '', inventoryType: 'InventoryWithSlots', minDurability: 1000000, maxDurability: 1000000}}}}"
            );
            game.Run(0.3);
        }

        /// <summary>Puts new items into an empty slot.</summary>
        public void PutInSlot(string slotId, string itemId, int quantity = 1)
        {
            var (user, slot) = (game.User, Globals.Configs.SlotTable[slotId].SlotIndex);
            game.Give(itemId, quantity);
            Services.ModelService.ProcessCommand(
                new InventoryMoveCommand(
                    user.GetInventoryWithOwner(InventoryType.InventoryBag),
                    user.InventoryBag.Items.First(item => item.ItemId == itemId).InventoryIndex,
                    user.GetInventoryWithOwner(InventoryType.InventoryWithSlots),
                    slot,
                    -1
                )
            );
            game.Step();
        }

        /// <summary>Sets one of the player's parameters, as a script would.</summary>
        public void SetParameter(string key, int value) =>
            game.Arrange($"{{setParameter: {{context: 'user', key: '{key}', value: {value}}}}}");

        /// <summary>Throws away what is in a slot.</summary>
        public void Unequip(string slotId)
        {
            game.User.InventoryWithSlots.RemoveAtIndex(Globals.Configs.SlotTable[slotId].SlotIndex);
            game.User.InventoryWithSlots.CallChange();
            game.Run(0.3);
        }

        /// <summary>Puts the player down at a point, in metres.</summary>
        public void StandAt(float x, float z)
        {
            game.Location.TeleportObject(Services.Game.Avatar, PositionLib.Create(x, z));
            game.Run(0.3);
        }

        /// <summary>Puts a new object so many metres to the east and north of the player, facing south.</summary>
        public ILocationObject SpawnNear(string templateId, float east, float north) =>
            game.Spawn(templateId, Services.Game.Avatar.Position + PositionLib.Create(east, north), angle: 180);

        /// <summary>Kills with one bare-handed blow to a part of the body.</summary>
        public void Slay(ILocationObject victim, string bodyPart = DamageLib.Body, int cruelty = 3)
        {
            Services.LocationViewService.SaveMeta(victim, HitMeta.CrueltyAmount, cruelty);
            var fist = Globals.Configs.ToolTable["fistAttack"];
            Services.ModelService.ProcessCommand(new DamageActorCommand(victim, bodyPart, 100_000, fist));
        }

        /// <summary>Gives the player the mech, and puts them in it.</summary>
        public void MountMech()
        {
            game.Arrange("{addTransport: {context: 'user', transportId: 'mech1'}}");
            Services.ModelService.ProcessCommand(new SaddleTransportCommand("mech1"));
            game.Run(1);
        }

        /// <summary>Waits for an object's view.</summary>
        public BaseLocationView View(ILocationObject thing)
        {
            game.Until(
                () => Services.LocationViewService.GetView(thing) is not null,
                within: 5,
                $"the view of {thing.TemplateIdRef.Key}"
            );
            return Services.LocationViewService.GetView(thing)!;
        }
    }
}

namespace Veltrane.Journeys;

/// <summary>The guide's hint over the bag, while the player wears what it asks for.</summary>
public sealed class GearHintJourneys
{
    [Fact]
    public void The_hint_on_the_scattergun_leaves_the_coat_beside_it_clear_and_a_double_click_under_it_puts_it_on() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("gun1");
            // Both pockets full, as by then they are: the scattergun has no free place and swaps with the pistol.
            game.PutInSlot("pocket", "bandage", 3);
            game.PutInSlot("pocket2", "pickaxe");
            // The strongbox gives the two side by side; here in the first row, where an arrow above stands on the header.
            foreach (var id in new[] { "wood", "stone", "fiber", "gun2", "body_2" })
                game.Give(id);
            game.Suggest("{setHintEquip: {context: 'global', itemId: 'gun2', hintId: 'scattergun'}}");
            var window = game.OpenBag();
            var (gun, coat) = (game.Mine("gun2"), game.Mine("body_2"));
            UITutorialHintPointer? Pointer() =>
                Stage
                    .FindAll<UITutorialHintPointer>()
                    .SingleOrDefault(pointer =>
                        pointer.SceneObject.Active && pointer.Transform.Parent == gun.Transform
                    );
            game.Until(() => Pointer() is not null, within: 6, "the hint on the scattergun");
            var pointer = Pointer()!;
            game.Until(() => !pointer._tutorRect._arrow!.IsFlying, within: 5, "the arrow at rest");
            var screen = new Rect(0, 0, Display.Width, Display.Height);
            var shown = pointer
                ._tutorRect._arrow!.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
                .Select(graphic => (graphic.SceneObject.Name, Bounds: graphic.RectTransform.ScreenBounds))
                .ToList();
            Assert.NotEmpty(shown);
            foreach (var (name, bounds) in shown)
            {
                Assert.False(bounds.Overlaps(coat.RectTransform.ScreenBounds), $"the hint's {name} lies on the coat");
                Assert.True(
                    screen.Contains(bounds.Min) && screen.Contains(bounds.Max - Vector2.One),
                    $"the hint's {name} at {bounds} leaves the screen"
                );
            }

            game.DoubleClick(gun);
            game.Until(() => game.User.InventoryWithSlots.ItemInSlot("weapon")?.ItemIdRef.Key == "gun2", within: 3);
        });

    /// <summary>
    /// While the guide points at the scattergun, the coat beside it is put on by its Equip at the first press, however
    /// long the bag has stood open: nothing dims the window to take that press for itself.
    /// </summary>
    [Fact]
    public void Under_the_scattergun_hint_the_coat_is_put_on_by_one_press_of_Equip() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("gun1");
            foreach (var id in new[] { "gun2", "body_2" })
                game.Give(id);
            game.Suggest("{setHintEquip: {context: 'global', itemId: 'gun2', hintId: 'scattergun'}}");
            game.OpenBag();
            game.Until(() => HintPointerController.Instance.IsPointerActive, within: 3, "the hint");
            game.Run(5);
            game.Click(game.Mine("body_2"));
            game.Run(0.5);
            game.Click("Use");
            game.Until(
                () => game.User.InventoryWithSlots.ItemInSlot("body")?.ItemId == "body_2",
                within: 2,
                "the coat on"
            );
        });
}

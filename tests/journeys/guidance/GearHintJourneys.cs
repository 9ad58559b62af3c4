namespace Veltrane.Journeys;

/// <summary>The guide's hint over the bag, while the player wears what it asks for.</summary>
public sealed class GearHintJourneys
{
    // Wide first and last: where nothing overhangs, the words stand where the template puts them, after a narrow screen too.
    private static readonly (int Width, int Height)[] Sizes = [(2560, 1080), (1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>
    /// The hint on an item in the bag leaves the coat beside it clear, and a double click under it puts the item where
    /// it goes. The scattergun's arrow says nothing, as the bag's own line says how an item is moved; the bandages'
    /// words, which say what that line does not, stay on the screen.
    /// </summary>
    [Theory]
    [InlineData("gun2", "scattergun", "weapon")]
    [InlineData("bandage", "pocket", "pocket")]
    public void The_hint_on_an_item_in_the_bag_leaves_the_coat_beside_it_clear_and_a_double_click_under_it_puts_it_on(
        string item,
        string hint,
        string slot
    ) =>
        Journey.Play(
            $"{item} {hint} {slot}",
            static (game, @case) =>
            {
                var (item, hint, slot) = @case.Split(' ') switch
                {
                    [var i, var h, var s] => (i, h, s),
                    _ => throw new ArgumentException(@case),
                };
                HintOnItemInBag(game, item, hint, slot);
            }
        );

    private static void HintOnItemInBag(Playthrough game, string item, string hint, string slot)
    {
        game.Start();
        game.Equip("gun1");
        var withWords = hint == "pocket";
        // Both pockets full, as by then they are: the scattergun has no free place and swaps with the pistol.
        if (!withWords)
            game.PutInSlot("pocket", "bandage", 3);
        game.PutInSlot("pocket2", "pickaxe");
        // The strongbox gives the two side by side; here in the first cell, under the bag's name, where the hint's
        // words reach out past the window's left edge, as far as the screen's on a narrow one.
        foreach (var id in new[] { item, "body_2", "wood", "stone", "fiber" })
            game.Give(id);
        game.Suggest($"{{setHintEquip: {{context: 'global', itemId: '{item}', hintId: '{hint}'}}}}");
        SlotBase gun = null!;
        foreach (var language in (string[])["en", "ru"])
        {
            // The hint's words are looked up as it points, so the bag is opened again in each language.
            Localization.SwitchTo(language);
            game.OpenBag();
            var coat = game.Mine("body_2");
            gun = game.Mine(item);
            var shownGun = gun;
            UITutorialHintPointer? Pointer() =>
                Stage
                    .FindAll<UITutorialHintPointer>()
                    .SingleOrDefault(pointer =>
                        pointer.SceneObject.Active && pointer.Transform.Parent == shownGun.Transform
                    );
            game.Until(() => Pointer() is not null, within: 6, "the hint on the scattergun");
            var arrow = Pointer()!._tutorRect._arrow!;
            Vector2? atRest = null;
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                game.Until(() => !arrow.IsFlying, within: 5, "the arrow at rest");
                game.Run(0.2);
                CheckClear(arrow, coat, withWords, $"at {width}x{height} in {language}");
                CheckArrowClearOfTheBag(arrow, gun, $"at {width}x{height} in {language}");
                if (!withWords)
                    continue;
                var plate = Speech(arrow).AnchoredPosition;
                atRest ??= plate;
                if (width == Sizes[0].Width)
                    Assert.True(
                        Vector2.Distance(plate, atRest.Value) < 0.5f,
                        $"the hint's words at {plate}, not back at {atRest} at {width}x{height} in {language}"
                    );
            }

            if (language == "en")
                game.Press(InputKey.Escape);
        }

        game.DoubleClick(gun);
        game.Until(() => game.User.InventoryWithSlots.ItemInSlot(slot)?.ItemIdRef.Key == item, within: 3);
    }

    /// <summary>The arrow itself lies neither on the bag's name nor on another item of the bag.</summary>
    private static void CheckArrowClearOfTheBag(MovableArrow arrow, SlotBase pointed, string at)
    {
        var bag = pointed.GetInParents<InventoryPanel>()!;
        var others = bag.GetAllInChildren<SlotBase>()
            .Where(slot => slot != pointed && slot.SceneObject.ActiveInHierarchy && slot.Item is not null)
            .ToList();
        Assert.NotEmpty(others);
        foreach (var graphic in arrow.GetAllInChildren<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || graphic.Color.A == 0 || graphic.SceneObject.Name == "Speech")
                continue;
            var bounds = graphic.RectTransform.ScreenBounds;
            Assert.False(
                bounds.Overlaps(bag._inventoryName.RectTransform.ScreenBounds),
                $"the arrow's {graphic.SceneObject.Name} lies on the bag's name {at}"
            );
            foreach (var other in others)
                Assert.False(
                    bounds.Overlaps(other.RectTransform.ScreenBounds),
                    $"the arrow's {graphic.SceneObject.Name} lies on the {other.Item!.ItemIdRef.Key} {at}"
                );
        }
    }

    private static RectTransform Speech(MovableArrow arrow) =>
        arrow
            .GetAllInChildren<Graphic>()
            .Single(graphic => graphic.IsActiveAndEnabled && graphic.SceneObject.Name == "Speech")
            .RectTransform;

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

    /// <summary>Every part of the hint that shows, its words when it has them, is on the screen and off the coat.</summary>
    private static void CheckClear(MovableArrow arrow, SlotBase coat, bool withWords, string at)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var shown = arrow
            .GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
            .Select(graphic => (graphic.SceneObject.Name, Bounds: graphic.RectTransform.ScreenBounds))
            .ToList();
        Assert.Equal(withWords, shown.Exists(part => part.Name == "Speech"));
        foreach (var (name, bounds) in shown)
        {
            Assert.False(bounds.Overlaps(coat.RectTransform.ScreenBounds), $"the hint's {name} lies on the coat {at}");
            Assert.True(
                screen.Contains(bounds.Min) && screen.Contains(bounds.Max - Vector2.One),
                $"the hint's {name} at {bounds} leaves the screen {at}"
            );
        }
    }
}

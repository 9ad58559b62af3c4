/*
 * Builds the widgets of the transport panel and stores them in the fields of TransportPanel and
 * its MechView, which are left to fill, show and hide them. Build lays two faces of one size over
 * each other in the well, sets the shared tanks over their foot, and adds the buttons to the row
 * it is given. Cells that repeat are stamped as templates and handed over with the root that is to
 * hold their copies. Children are laid out in the order they are made, so moving a statement can
 * move a widget. AddTo stands apart from this: it registers the mech's model, framed for a
 * preview, in the preload bundle.
 */
using Veltrane.Content.Actors;

namespace Veltrane.Content.Inventory;

/// <summary>The transport panel: a vehicle's face and a mech's, over the tanks that they share.</summary>
internal sealed class TransportPanelLayout : IContentSource
{
    private const string MechTemplate = "mechPreview";
    /// <summary>
    /// This is the size of a socket, the height of a tank's row, the width of the modules column
    /// and the room that FaceHeight leaves free, so a change here moves them together.
    /// </summary>
    private const float TankSlot = 11 * Theme.Unit;
    private const int LuggageColumns = 8;

    /// <summary>Eight luggage cells and their gaps fill the face's width, so that the last column keeps inside the well.</summary>
    private const float LuggageSlot = (Sides.InnerWidth - (LuggageColumns - 1) * Theme.Unit) / LuggageColumns;
    /// <summary>
    /// The height of the picture and of the pane around it, which the stat bars also divide among
    /// themselves.
    /// </summary>
    private const float MechPicture = 42 * Theme.Unit;
    /// <summary>
    /// FigurePreview aims at half this height, 1.45, and sets its camera back by 2.85 * 2.9 / 0.6,
    /// about 13.8. A taller mech needs a larger value, or its head and feet leave the picture.
    /// </summary>
    private const float MechMetres = 2.9f;

    /// <summary>A face reaches down to the fuel tank; a mech's other tanks lie over its foot.</summary>
    private const float FaceHeight = Sides.InnerHeight - TankSlot - Theme.Unit;

    public static void Build(TransportPanel panel, SceneObject well, SceneObject row)
    {
        var faces = well.Box("Faces").Height(Sides.InnerHeight);
        Vehicle(panel, Face(faces, "Vehicle"));
        // The mech's buttons go into the row first, so that the ride button, made next, ends it.
        Mech(panel, Face(faces, "Mech"), row);
        panel._rideButton = row.PrimaryButton("captionButtonRide").Grow().AsUIButton();
        // The search takes in the drop panels on the two pictures. It has to follow both faces,
        // and it must include inactive objects, since a part of the panel may be hidden while it
        // is built.
        panel._dropPanels = [.. faces.GetAllInChildren<DropPanel>(includeInactive: true)];

        // Three rows of 11 units with two gaps make 35 units, while a face leaves 12 free, so the
        // upper two tanks cover the lowest 23 units of a face. Fuel is made last to get the bottom
        // place, the one that the faces keep clear.
        var tanks = faces.Column(Theme.Unit).Named("Tanks").Width(Sides.InnerWidth).FitHeight().Pin(Alignment.Bottom);
        panel._healthRefill = Tank(tanks, "Health", "repairKit", "captionButtonRepair", Theme.Health);
        panel._energyRefill = Tank(tanks, "Energy", "battery", "captionButtonCharge", Theme.Energy);
        panel._fuelRefill = Tank(tanks, "Fuel", "fuel", "captionButtonRefuel", Theme.Accent);
    }

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Bundle(StandardBundles.Preload)
            .Add(
                MechTemplate,
                () =>
                {
                    // The namespace is spelled out because in this class the bare name Mech means
                    // the method below.
                    var mech = Actors.Mech.Make();
                    // The parts are joined first because Standing scales by the farthest corner
                    // and the top of the whole model. A shape 2 across and 3 high gets the lesser
                    // of 2.5 / 2 = 1.25 and 1.7 / (3 + 2 * sin 16°), about 0.48, so there the
                    // height decides.
                    return mech.Figure(MechTemplate)
                        .With(Previews.Standing(Shape.Join(mech.Parts.Select(part => part.Shape))));
                }
            );

    /// <summary>
    /// Both faces get the same size and place and neither is hidden here, so whatever shows one has
    /// to hide the other.
    /// </summary>
    private static SceneObject Face(SceneObject parent, string name) =>
        parent.Column(Theme.Unit).Named(name).Sized(Sides.InnerWidth, FaceHeight).Pin(Alignment.Top);

    private static void Vehicle(TransportPanel panel, SceneObject face)
    {
        panel._regularTransportPanel = face;
        panel._transportName = face.Heading().OneLine().Height(6 * Theme.Unit);
        panel._transportDescription = face.Note();
        // The picture keeps the 10:7 shape of ModelPreview's default size, because the limits by
        // which Previews frames a model are fixed and do not follow the size given here. The
        // texture is twice as large each way, 880 by 616.
        panel._transportResourceFollower = face.Box()
            .Grow()
            .ModelPreview(out panel._transportImage, 440, 308)
            .Pin(Alignment.Center)
            .With(new DropPanel());
        panel._inventorySlotsRoot = face.Grid(LuggageSlot, LuggageSlot, columns: LuggageColumns)
            .Named("Luggage")
            .Transform;
        panel._inventorySlotTemplate = Cells.Stamp(holder => holder.Cell<CommonSlot>(LuggageSlot));
    }

    private static void Mech(TransportPanel panel, SceneObject face, SceneObject row)
    {
        var mech = panel._mech = face.Add<MechView>();
        var header = face.WellHeader();
        mech._rank = header.Icon(size: 7 * Theme.Unit);
        mech._mechName = header.Heading().OneLine().Grow();
        header.Note("captionMechLevel").OneLine();
        mech._upgradeLevel = header.Figure(size: Theme.HeadingSize).Tinted(Theme.Accent);

        var middle = face.Panes(Theme.Unit).Height(MechPicture);
        panel._modulesRoot = middle.Column(Theme.Unit).Named("Modules").Width(TankSlot).Transform;
        // The socket gets no hint of its own; the panel receives the background sprites
        // separately, as a list of two entries with the same icon.
        panel._moduleSlotTemplate = Cells.Stamp(holder =>
            Socket(holder, null).Containing(slot => slot._descriptionFromIndex = true)
        );
        panel._moduleSpriteBackgrounds = [Things.Icons.Named("slotModuleIcon"), Things.Icons.Named("slotModuleIcon")];
        // The picture is 36 by 42 units, so it shows 0.6 * 36 / 42, about 0.51, of the square
        // texture's width and 0.6 of its height, cut from the middle. The image starts disabled.
        mech._mechImage = middle.FigurePreview(out mech._mechRenderTexture, 36 * Theme.Unit, MechPicture, MechMetres);
        mech._mechLockedImage = mech
            ._mechImage.Glyph(Glyphs.Lock, Theme.Muted)
            .Pin(Alignment.TopRight, Theme.Unit, Theme.Unit)
            .SceneObject;
        mech._stats = middle
            .Column(0)
            .Named("Stats")
            .Grow()
            .Add(new MechStats { _skillSliderTemplate = Cells.Stamp(StatBar) });

        var levels = face.Row(Theme.Unit).Centered().Height(Theme.ControlHeight + Theme.Unit);
        mech._leftArrowButton = levels
            .IconButton(Glyphs.Left, size: Sides.HeaderHeight)
            .Named("PreviousLevel")
            .AsUIButton();
        // Made between the two arrows so that the level buttons stand between them.
        mech._upgradeLevelsRoot = levels.Row(Theme.Unit).Named("Levels").Transform;
        mech._upgradeLevelButtonTemplate = Cells.Stamp(LevelButton);
        mech._rightArrowButton = levels
            .IconButton(Glyphs.Right, size: Sides.HeaderHeight)
            .Named("NextLevel")
            .AsUIButton();

        mech._upgradeResourcesRoot = face.Row(Theme.Unit).Named("UpgradeCost").Centered().Grow();
        mech._upgradeResourcesItemsRoot = mech._upgradeResourcesRoot.Transform;
        mech._upgradeResourceTemplate = Cells.Stamp(CostCell);
        // The three messages fill this one box and would overprint each other, so no more than one
        // should show at a time.
        var errors = mech._upgradeErrorsRoot = face.Box("Errors").Grow();
        mech._upgradeLevelErrorText = Error("descriptionMechLevelError");
        mech._upgradeWillBeAvailableErrorText = Error("descriptionMechLastLevel");
        mech._upgradeResourcesLackErrorText = Error("descriptionMechLacksResources");

        // These three buttons stand in the panel's row and not in the face, so hiding the face
        // does not hide them. They start hidden, and MechView holds them to bring them out.
        mech._showUpgradeButton = row.SecondaryButton("captionButtonUpgrades", glyph: Glyphs.Upgrade)
            .Grow()
            .Hidden()
            .AsUIButton();
        mech._backButton = row.SecondaryButton("captionButtonToMech", glyph: Glyphs.Back).Grow().Hidden().AsUIButton();
        mech._upgradeButton = row.PrimaryButton("captionButtonDoUpgrade").Grow().Hidden().AsUIButton();

        SceneObject Error(string key) =>
            errors.Paragraph(key).Tinted(Theme.Lacking).Centered().Fill(new(Theme.Inset, 0)).SceneObject;
    }

    private static SlotBase CostCell(SceneObject holder)
    {
        var cell = holder.Cell<SlotBase>(13 * Theme.Unit);
        cell._shortClickInfo = true;
        cell._iconImage.AboveAmount();
        // This relies on Cell having made the capacity text; if it were null, building the
        // template would throw here.
        cell._capacityText!.Fill(new(10, 4));
        return cell;
    }

    /// <summary>A cell that shows, faintly, what belongs in it while it is empty.</summary>
    private static CommonSlot Socket(SceneObject parent, Sprite? hint)
    {
        var slot = parent.Cell<CommonSlot>(TankSlot);
        slot._emptyBackgroundImage = slot.Icon(hint).Fill(Theme.Gap).Tinted(Color.White.WithAlpha(0.2f));
        // Both fields lead to one object: the image takes the sprite and tint, the scene object is
        // what can be switched off once the slot is filled.
        slot._emptyBackground = slot._emptyBackgroundImage.SceneObject;
        return slot;
    }

    /// <summary>
    /// The name is also part of a text key: "Fuel" with the item "fuel" gives the caption
    /// "captionTankFuel", the icon "fuelIcon" and the slot "FuelSlot". Renaming a tank therefore
    /// needs a matching caption.
    /// </summary>
    private static RefillParameterComponent Tank(
        SceneObject tanks,
        string name,
        string itemId,
        string buttonKey,
        Color color
    )
    {
        var row = tanks.Row().Named(name).Height(TankSlot);
        var meter = row.Column(Theme.Unit).Grow();
        var reading = meter.Row();
        reading.Note($"captionTank{name}").OneLine().Grow();
        var amount = reading.Figure();
        var gauge = meter.Gauge(color);
        var button = row.SecondaryButton(buttonKey).Width(27 * Theme.Unit);

        // The cell ends the row, across the window from the bag: a drag from any cell of the bag into it is then more
        // sideways than downwards, and so carries the item, where a steeper one would scroll the bag.
        var tank = row.Add(
            new RefillParameterComponent
            {
                _itemSlot = Socket(row, Things.Icons.Named(itemId + "Icon")).Named(name + "Slot"),
                _amountCaption = amount,
                _slider = gauge,
            }
        );
        tank._buttonRefill = button.AsUIButton();
        tank._buttonRefillColor = button.SceneObject.Add(
            new UIColorSwitcherConfig
            {
                _background = button.Require<Image>(),
                _defaultColorBackground = Theme.Enough.Shaded(0.7f),
                _disabledColorBackground = Theme.Card,
            }
        );
        return tank;
    }

    private static SkillSlider StatBar(SceneObject holder)
    {
        // The stats column has no gaps, so this height makes one bar for each visualized skill
        // fill the picture's height exactly; seven skills would get 6 units each.
        var row = holder
            .Row(Theme.Unit)
            .Named("Stat")
            .Height(MechPicture / MechStats.VisualizedSkills.Count)
            .Pressable();
        // The initializer runs from top to bottom, and so sets the order in the row: icon, value,
        // difference.
        var stat = row.Add(
            new SkillSlider
            {
                _input = row.Add<InputUI>(),
                _shortClickInfo = true,
                _image = row.Icon(size: Theme.GlyphSize),
                _value = row.Figure().Grow(),
                _diffText = row.Figure(size: Theme.SmallSize).Tinted(Theme.Enough),
            }
        );
        (stat._diffSlider, stat._slider) = (Bar(Theme.Enough), Bar(Theme.Energy));

        // Outside the upgrade view the bar is empty, and should not look like a stat at nought.
        stat._slider.Tinted(Color.Clear);
        return stat;

        // Both bars lie on the same strip at the row's lower edge, starting past the icon. The
        // difference bar is made first and so lies underneath, where it shows just as far as it
        // outruns the other.
        Slider Bar(Color color) => row.Gauge(color, 6).Anchors(0, 0, 1, 0, new(Theme.GlyphSize + Theme.Unit, -8, 0, 2));
    }

    private static UpgradeLevelButton LevelButton(SceneObject holder)
    {
        var root = holder.Box().Sized(12 * Theme.Unit, Theme.ControlHeight);
        // The four looks fill the same root, one for each mix of plain or new robot and active or
        // not, so a single one should show at a time.
        var button = root.Add(
            new UpgradeLevelButton
            {
                _locked = Look(Theme.Raised, Theme.Text, null),
                _active = Look(Theme.Accent, Theme.OnAccent, null),
                _newRobot = Look(Theme.Raised, Theme.Text, Glyphs.Star),
                _newRobotActive = Look(Theme.Accent, Theme.OnAccent, Glyphs.Star),
            }
        );
        // Made after the looks so that it covers them.
        button._opened = root.Plate(Plates.Medium, Theme.Window)
            .Fill()
            .Containing(plate => plate.Glyph(Glyphs.Check, Theme.Enough).Pin(Alignment.Center))
            .SceneObject;
        (button._lockedLock, button._activeLock) = (
            Lock(button._locked, Theme.Muted),
            Lock(button._active, Theme.OnAccent)
        );
        return button;

        // The label is left null here, to be set on the finished button.
        UIButtonText Look(Color color, Color ink, Sprite? glyph) =>
            root.Key(null, glyph, color, ink)
                .Pad(new(0, 0, 0, 4))
                .Fill()
                .Containing(key => key.Require<StackLayout>().Spacing = 0)
                .AsButton()
                .AsUIButtonText();

        // The lock is a child of its look and so comes and goes with it.
        static SceneObject Lock(UIButtonText look, Color ink) =>
            look.Glyph(Glyphs.Lock, ink, Theme.Inset).Pin(Alignment.TopRight, 4, 4).SceneObject;
    }
}

/*
 * Builds the scene tree for the on-screen controls and registers it in the catalogue under
 * UserInputPanelSetup. Build lays out one "Controls" overlay and calls a helper for each control;
 * the helper creates the objects, fills in the component's fields and, except for Attack, returns
 * something that Build can place with Spot. Nested overlays decide what disappears together. Order
 * matters where one control is wired to another: the camera area and the use button have to exist
 * before Attack, which links both to the weapon.
 */
using Veltrane.Content.Combat;
using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The controls: ways of moving round the stick at the left, and ways of acting round the weapon at the right.</summary>
internal sealed class ControlsLayout : IContentSource
{
    /// <summary>
    /// Shared by the sneak and gather buttons at the left and both pockets at the right, so that
    /// all four stay in one line.
    /// </summary>
    private const float LowRow = Edge + 7 * Theme.Unit;

    // The pockets keep clear of the arrow that a hint points at the use button with, from its left, at the far end of
    // its sway too.
    private const float NearPocket = 77 * Theme.Unit;
    /// <summary>
    /// Measured from the right edge, so the larger number stands further left: 77 + 13 = 90 units.
    /// Pocket1 takes it, and the two read in order from left to right.
    /// </summary>
    private const float FarPocket = NearPocket + 13 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<UserInputPanelSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<UserInputPanel>(
            (panel, root) =>
            {
                var controls = root.Overlay("Controls");
                panel._targets = [controls];
                // Kept for Attack, which makes this object the target of the weapon button's
                // SwitchDrag.
                var camera = ControlWidgets.CameraArea(controls);
                Crosshairs.AddTo(controls);
                ControlWidgets
                    .Joystick(controls)
                    ._background.With(new JoystickHintMarker())
                    .PointedFrom(TutorArrowDirection.Top, isRound: true);
                HintFittings.Fingers(controls);

                // Parent of what goes when the panel hides _hideForMech: sneak, gather, roll and
                // the pockets. The joystick, use and attack hang from controls itself and so do
                // not go with it.
                var onFoot = panel._hideForMech = controls.Overlay("OnFoot");
                // Gather and Roll sit one level deeper and need both overlays shown, while Sneak
                // and the pockets need only onFoot. The hider is put on root, outside what it
                // hides, so hiding the overlay does not take the hider with it.
                var unscoped = onFoot.Overlay("Unscoped");
                root.Add(new SniperModeHider { _hideOnSniperMode = [unscoped] });
                Sneak(onFoot).Spot(Alignment.BottomLeft, 384, LowRow);
                Gather(unscoped).Spot(Alignment.BottomLeft, 488, LowRow).Onboarded(RestrictionId.Auto);
                Roll(unscoped).Spot(Alignment.BottomRight, 336, 288);
                Pocket<PocketUI>(onFoot, SlotIndex("pocket"))
                    .Named("Pocket1")
                    .With(new Pocket1HintMarker())
                    .PointedFrom(TutorArrowDirection.Top, isRound: true, "pocket")
                    .Fit()
                    .Spot(Alignment.BottomRight, FarPocket, LowRow);
                Pocket<PocketUI>(onFoot, SlotIndex("pocket2"))
                    .Named("Pocket2")
                    .With(new Pocket2HintMarker())
                    .PointedFrom(TutorArrowDirection.Top, isRound: true, "pocket")
                    .Fit()
                    .Spot(Alignment.BottomRight, NearPocket, LowRow);
                // The arguments are evaluated first, so the use button is made and placed before
                // anything of the attack block exists.
                Attack(controls, camera, Use(controls).Spot(Alignment.BottomRight, 368, 128));
            }
        );

    /// <summary>A holder with a button in it that is hidden while the slot is empty.</summary>
    public static T Pocket<T>(SceneMember parent, int slotIndex)
        where T : AbstractPocketUI, new()
    {
        // The component goes on the row and the button becomes a child of it, so hiding the button
        // leaves the holder and its component in place.
        var pocket = parent.Row().Named("Pocket").Add(new T { _slotIndex = slotIndex });
        var disc = pocket.Round(null, MediumButton).Named("PocketButton");
        disc.Rim(Theme.Text.WithAlpha(0.45f), pocket, nameof(pocket.fillAmount));
        pocket._button = disc.AsButton();
        pocket._image = disc.Icon(size: 7.5f * Theme.Unit).Pin(Alignment.Center);
        pocket._countText = disc.Figure(size: Theme.SmallSize).Outlined().Align(Alignment.BottomRight).Fill();
        return pocket;
    }

    /// <summary>
    /// Read while the layout is being built, so the game data has to be loaded by then. The "!"
    /// marks only quiet the compiler: no default index stands in for a missing row or column.
    /// </summary>
    private static int SlotIndex(string slotId) => (int)GameData.Current.Tables["slot"][slotId]!["slotIndex"]!;

    private static void Attack(SceneObject controls, CameraInput camera, UIInteract use)
    {
        var block = controls.Overlay("Attack").Add(new UIAttack { _uiInteract = use });
        var disc = block.Round(null, 23 * Theme.Unit).Named("AttackButton").Spot(Alignment.BottomRight, 168, 168);
        // The initialiser runs before Add, so the icon and the SwitchDrag are already on the disc
        // when the attack button joins it.
        var button = block._attackButton = disc.Add(
            new UIAttackButton
            {
                _icon = disc.Icon(size: 14 * Theme.Unit).Pin(Alignment.Center).With(new CanvasGroup()),
                _switchDrag = disc.Add(new SwitchDrag { _target = camera.SceneObject }),
            }
        );
        // The rim follows two members of the button, fillAmount for its length and attackEnabled
        // for whether it shows, so it can only be made once the button exists.
        var wear = disc.Rim(Theme.Accent, button, nameof(button.fillAmount));
        wear.Bound(nameof(wear.Enabled), button, nameof(button.attackEnabled));
        block._bulletsCaption = disc.Figure(size: Theme.HeadingSize)
            .Named("Bullets")
            .Outlined()
            .Centered()
            .Sized(10 * Theme.Unit, 5 * Theme.Unit)
            .Spot(Alignment.Bottom, 0, 36)
            .Hidden();
        disc.KeyCap("E");

        // Two places for the reload button, which starts in the first. The scope switch below
        // stands at the same 200, 336, so the two would cover each other if the switch showed
        // while reload was still here.
        block._nonSniperTarget = block.Box("NonSniper").Spot(Alignment.BottomRight, 200, 336).Transform;
        block._sniperTarget = block.Box("Sniper").Spot(Alignment.BottomRight, 80, 312).Transform;
        var reload = block._nonSniperTarget.Box("Reload").Pin(Alignment.Center);
        block._buttonMove = reload.Transform;
        // The button hides itself by another rule, so this one needs an object of its own.
        var withClip = reload.Box("WithClip").Pin(Alignment.Center);
        ControlWidgets.ReloadButton(withClip).KeyCap("R").Pin(Alignment.Center);
        reload.Add(new ReloadButtonVisibility { _targetGameObject = withClip });

        var scope = Switch(block, Glyphs.Target, "SniperButton").Spot(Alignment.BottomRight, 200, 336);
        block._sniperButton = scope.SceneObject.Add(new UISniperButton { _toggle = scope });
    }

    private static UIInteract Use(SceneObject controls)
    {
        // The disc's width. The holder is 17 / 0.6, about 28.3 units, so that 0.6 of it comes back
        // to 17 and the ripple starts right at the disc's edge.
        const float Size = 17 * Theme.Unit;
        // The ripple starts at 0.6 of its quad.
        var use = controls
            .Box("Use")
            .Sized(Size / 0.6f)
            .Add(new UIInteract { _highlightMaterial = new(UIShaders.Ripple) });
        use._interactionHighlighter = use.Plate(null, Color.Clear).Named("Ripple").Fill();
        var disc = use.Round(null, Size).Named("UseButton").Pin(Alignment.Center).With(new CanvasGroup());
        disc.With(new UseHintMarker()).PointedFrom(TutorArrowDirection.Left, isRound: true);
        use._images = [disc.Plate(Plates.ThinRing, Theme.Text).Fill()];
        use._resizer = disc.Add<ButtonListener>();
        use._interactionButton = disc.Add(
            new UiInteractionButton { _icon = disc.Icon(size: 11 * Theme.Unit).Named("Tool").Pin(Alignment.Center) }
        );
        return use;
    }

    private static UIRollButton Roll(SceneObject parent)
    {
        var button = parent.RoundButton(HudArt.Roll, size: 13 * Theme.Unit).Named("RollButton");
        var roll = button.SceneObject.Add(
            new UIRollButton { _button = button.AsUIButton(), _icon = button.Symbol.SceneObject }
        );
        roll._button._playSound = false;
        // The rim and the number both hang from this overlay, so showing or hiding one object is
        // enough for both. Their values come from roll, not from the overlay.
        roll._cooldown = button.Overlay("Cooldown").Hidden();
        roll._cooldown.Rim(Theme.Text, roll, nameof(roll.FillAmount));
        roll._cooldown.Figure().Centered().Fill().Bound(nameof(Label.Text), roll, nameof(roll.Cooldown));

        // Unlike the cooldown, this is not hidden here: roll holds it as _lockedContent. The lock
        // is pinned to the top and the text keeps to between 0.2 and 0.5 of the height, so the two
        // stay apart.
        var shutter = button.Plate(Plates.Disc, Theme.Well).Named("Locked").Fill(3);
        shutter.Glyph(Glyphs.Lock, size: 4 * Theme.Unit).Pin(Alignment.Top, 0, Theme.Gap);
        roll._lockedText = shutter.Figure(size: Theme.SmallSize).Centered().Anchors(0.1f, 0.2f, 0.9f, 0.5f);
        roll._lockedContent = shutter.SceneObject;
        return roll;
    }

    private static UIStealthButton Sneak(SceneObject parent)
    {
        var toggle = Switch(parent, Glyphs.Sneak, "StealthButton");
        return toggle.SceneObject.Add(
            new UIStealthButton { _toggle = toggle, _scale = toggle.SceneObject.Add<UIEffectScale>() }
        );
    }

    private static UIEffectToggle Gather(SceneObject parent)
    {
        var toggle = Switch(parent, HudArt.Gather, "AutoButton");
        // With hands back the toggle it is called on, where Add would return the new component;
        // Build therefore places and onboards the toggle.
        return toggle.With(new AutoGameButtonUI { _button = toggle.AsButton() });
    }

    /// <summary>A round button that is lit in amber while its mode is on.</summary>
    private static UIEffectToggle Switch(SceneMember parent, Sprite glyph, string name)
    {
        var disc = parent.Round(glyph, MediumButton).Named(name);
        // The lit look is a whole second disc with its own glyph, laid over the plain one, so the
        // toggle has just this one object to enable. It starts hidden, which means off.
        var lit = disc.Plate(Plates.Disc, Theme.Accent).Named("On").Fill().Hidden();
        lit.Glyph(glyph, Theme.OnAccent, MediumButton / 2).Pin(Alignment.Center);
        return disc.Add(new UIEffectToggle { _useObjectEnable = true, _targetObjects = [lit.SceneObject] });
    }
}

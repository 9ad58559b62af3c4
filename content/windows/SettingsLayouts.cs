/*
 * Builds the settings dialogs and hands each one's controls to the fields of the component that
 * runs it. The first dialog is a list of rows that lead on to the nickname, language, camera,
 * graphics, sound and notification settings. The dialogs for language, camera, graphics and
 * notifications pass sliders, switches, tabs or row templates to their panels, and the builders
 * themselves read and store no setting. Small helpers below make the parts that several rows or
 * dialogs share, and most of them add children in reading order, so the order of calls is also the
 * layout.
 */
namespace Veltrane.Content.Layouts;

/// <summary>The settings window and its pages.</summary>
internal sealed class SettingsLayouts : IContentSource
{
    /// <summary>
    /// Shared by the rows of the first dialog and by the row templates of the notification and
    /// language lists, so a change here moves all three.
    /// </summary>
    private const float RowHeight = 11 * Theme.Unit;
    private const float NarrowWidth = 90 * Theme.Unit;
    private const int LongestNickname = 20;

    /// <summary>
    /// Worked out once, when the class is initialised. The notification and language rows take it
    /// as their selected colour, against Theme.Well for the rest.
    /// </summary>
    private static readonly Color SelectedRow = Theme.Card.Shaded(1.25f);

    /// <summary>
    /// The builders are passed as methods and not called here, so it is the catalogue that decides
    /// when a dialog is built.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<UISetupPanelSettings>(Settings)
            .Layout<UISetupSettingsCamera>(Camera)
            .Layout<UIPanelSetupSettingsGraphics>(Graphics)
            .Layout<UISetupPanelSettingsPush>(Notifications)
            .Layout<LanguageWindowSetup>(Language)
            .Layout<ChangeNicknameSetup>(Nickname);

    private static SceneObject Settings() =>
        Kit.Dialog<UIPanelSettings>(
            "captionSettings",
            (window, body) =>
            {
                var pages = body.Column(Theme.Unit);

                var nickname = Page(pages, "captionSettingsNickname", Glyphs.Person);
                // The component is given its label in the initialiser, before it is attached. The
                // label is also made before Leading adds the arrow, so the name stands between the
                // caption and the arrow.
                var name = nickname.Add(new NicknameCtl { Nickname = nickname.Figure().Tinted(Theme.Muted) });
                // The handler is the component's own method, where the other rows name the action
                // to open by type.
                Leading(nickname).Handler = name.OpenChangeNickname;

                var language = Page(pages, "captionSettingsLanguage", Glyphs.Globe);
                // The flag is added ahead of the language's name, and so stands to the left of it.
                language.Add(
                    new UILocalizationImage { _targetImage = language.Icon(size: 6 * Theme.Unit).Named("Flag") }
                );
                language.Add(new UILocalizationCaption { _targetText = language.Figure().Tinted(Theme.Muted) });
                Leading(language).Opens<OpenLanguageSettings>();

                Leading(Page(pages, "captionSettingsCamera", Glyphs.Target)).Opens<OpenCameraSettings>();
                Leading(Page(pages, "captionSettingsGraphics", Glyphs.Display)).Opens<OpenGraphicSettings>();
                Leading(Page(pages, "captionSettingsSound", Glyphs.Sound)).Opens<OpenAudioSettings>();
                Leading(Page(pages, "captionSettingsNotifications", Glyphs.Bell)).Opens<OpenPushSettings>();

                var about = body.Row(Theme.Margin).Centered();
                Fact<UIClientVersionInfoLabel>(about, "captionSettingsVersion");
                Fact<UIContentVersionInfoLabel>(about, "captionSettingsContent");
                Fact<UIUserInfoLabel>(about, "captionSettingsPlayer");

                // A window, so the top bar puts up its cross over it; the window's own way back is a word at its foot,
                // which cannot be taken for a second cross.
                window._close =
                [
                    body.Row()
                        .Centered()
                        .SecondaryButton("captionSettingsDone", window.Close, Glyphs.Check)
                        .Named("Done")
                        .Width(56 * Theme.Unit),
                ];
            }
        );

    /// <summary>
    /// The caption grows, which pushes whatever a caller adds afterwards to the right end of the
    /// row. The caption key doubles as the object's name, so renaming a key renames the row too.
    /// </summary>
    private static SceneObject Page(SceneObject list, string key, Sprite glyph)
    {
        var entry = list.Entry().Named(key).Height(RowHeight);
        entry.Glyph(glyph, Theme.Accent);
        entry.Figure(key).Grow();
        return entry;
    }

    /// <summary>
    /// Call it last on a row: the arrow has to come after any value the row shows. The whole entry
    /// becomes the button, not the arrow alone, and is returned with no action, so the caller must
    /// give it one.
    /// </summary>
    private static Button Leading(SceneObject entry)
    {
        entry.Glyph(Glyphs.Right, Theme.Muted, 4 * Theme.Unit);
        return entry.AsButton();
    }

    /// <summary>
    /// The type argument chooses which fact is shown. The component receives its label before it is
    /// added to the row, so it is never attached without a target.
    /// </summary>
    private static void Fact<T>(SceneObject row, string key)
        where T : InfoLabel, new()
    {
        var pair = row.Row(Theme.Unit);
        pair.Note(key).OneLine();
        pair.Add(new T { _targetText = pair.Note().Bold().OneLine() });
    }

    private static SceneObject Camera() =>
        Kit.Dialog<UIPanelSettingsCamera>(
            "captionSettingsCamera",
            (panel, body) =>
            {
                panel._buttonClose = body.CloseButton(panel.Close);
                var view = body.Panel(Theme.Unit);
                // The two keys go straight into the panel's fields through the out parameters,
                // while the slider comes back as the result.
                panel._senceSlider = Stepper(
                    view,
                    "captionSensitivity",
                    out panel._senceButtonMinus,
                    out panel._senceButtonPlus
                );
                panel._senceSliderSniper = Stepper(
                    view,
                    "captionSensitivitySniper",
                    out panel._senceButtonMinusSniper,
                    out panel._senceButtonPlusSniper
                );

                // This flag is set for the usual direction, and so its caption does not speak of inverting.
                panel._horizontalInversion = view.Field("captionTurnWithMouse").RadioSwitch();
                panel._verticalInversion = view.Field("captionInvertVertical").RadioSwitch();

                var fight = body.Panel(Theme.Unit);
                panel._autoShooting = fight.Field("captionAutoShooting").RadioSwitch();
                panel._autoShootingSniper = fight.Field("captionAutoShootingSniper").RadioSwitch();
                panel._autoReload = fight.Field("captionAutoReload").RadioSwitch();
                panel._vibration = fight.Field("captionVibration").RadioSwitch();
            },
            width: 128 * Theme.Unit
        );

    /// <summary>
    /// Lays out minus, slider, plus in that order. The keys get no action here: the panel holds
    /// them together with the slider, and it is there that they have to be tied to each other.
    /// </summary>
    private static Slider Stepper(SceneObject column, string key, out Button minus, out Button plus)
    {
        const float KeySize = 7 * Theme.Unit;
        var row = column.Field(key);
        minus = row.IconButton(Glyphs.Minus, size: KeySize);
        var slider = row.Slider();
        plus = row.IconButton(Glyphs.Plus, size: KeySize);
        return slider;
    }

    private static SceneObject Graphics() =>
        Kit.Dialog<UIPanelSettingsGraphics>(
            "captionSettingsGraphics",
            (panel, body) =>
            {
                panel._close = [body.CloseButton(panel.Close)];
                var rates = body.Field("captionFrameRate").Tabs().Width(48 * Theme.Unit);
                rates.RadioTab("=30");
                rates.RadioTab("=60");
                // Fetched from the tabs' own object, not added, so it relies on Tabs having put
                // the group there. The panel receives only the group, not the two tabs.
                panel._fpsGroup = rates.Require<UIRadioButtonsGroup>();
                panel._qualityDropdown = body.Field("captionPictureQuality").Dropdown();
                body.Note("descriptionPictureQuality");
            }
        );

    private static SceneObject Notifications() =>
        Kit.Dialog<UIPanelSettingsPush>(
            "captionSettingsNotifications",
            (panel, body) =>
            {
                var close = body.CloseButton(panel.Cancel);
                panel._rootTransform = body.Column(Theme.Unit).Transform;
                // The list column above is left empty; the row is built apart from it, as a
                // template.
                panel._rowTemplate = Choice<UIPushSettingElement>(
                    (row, root) =>
                    {
                        (row._background, row._selectedColor, row._deselectedColor) = (
                            root.Require<Image>(),
                            SelectedRow,
                            Theme.Well
                        );
                        row._title = root.Paragraph().OneLine().Grow();
                        row._checker = root.RadioSwitch();
                    }
                );
                // Close sits under the save button here and Cancel under the other, whereas in the
                // language window Close is the cancelling action. Check which one a panel means
                // before copying this line. The cross shares Cancel with the cancel button, so
                // both leave in the same way.
                var (cancel, save) = CancelOrSave(body, panel.Cancel, panel.Close);
                (panel._close, panel._save) = ([close, cancel], save);
            }
        );

    private static SceneObject Language() =>
        Kit.Dialog<UIWindowLocalization>(
            "captionSettingsLanguage",
            (panel, body) =>
            {
                panel._close = [body.CloseButton(panel.Close)];
                panel._rootTransform = body.Column(Theme.Unit).Transform;
                panel._radioButtonsGroup = body.Add<UIRadioButtonsGroup>();
                // The whole row takes the press here, and a check mark stands where a notification
                // row has its switch.
                panel._rowTemplate = Choice<UIWindowLocalizationElement>(
                    (row, root) =>
                    {
                        (row._background, row._selectedColor, row._deselectedColor) = (
                            root.Pressable().Require<Image>(),
                            SelectedRow,
                            Theme.Well
                        );
                        row._languageCaption = root.Figure().Grow();
                        row._checkBox = root.Glyph(Glyphs.Check, Theme.Accent).SceneObject;
                    }
                );
                // The right side is evaluated before either field is set, so the list spreads the
                // cross stored above and adds the cancel button: one entry becomes two. The cross
                // must therefore be assigned first, since spreading null would throw.
                var (cancel, save) = CancelOrSave(body, panel.Close, panel.Save);
                (panel._close, panel._buttonSave) = ([.. panel._close, cancel], save);
            },
            NarrowWidth
        );

    private static SceneObject Nickname() =>
        Kit.Dialog<UIPanelChangeNickname>(
            "captionSettingsNickname",
            (panel, body) =>
            {
                // This cross is given no action of the panel's, and carries a UICloseButton
                // instead.
                body.CloseButton().With(new UICloseButton());
                body.Paragraph("descriptionChangeNickname");
                panel._nickname = body.Input("captionSettingsNickname", LongestNickname);
                body.PrimaryButton("captionSettingsSave", panel.Confirm, Glyphs.Check);
            },
            NarrowWidth
        );

    /// <summary>
    /// The root is made a row, padded and backed before build runs. That order matters: both
    /// callers ask the root for the Image that the backing provides, to recolour it on selection.
    /// </summary>
    private static T Choice<T>(Action<T, SceneObject> build)
        where T : Component, new() =>
        Catalogue.Template(
            Kit.Widget<T>(
                    0,
                    RowHeight,
                    (row, root) => build(row, root.AsRow().Pad(new(Theme.Inset, 0)).Backed(Theme.Card))
                )
                .Require<T>()
        );

    /// <summary>
    /// Cancel is added first and so stands on the left, and both grow to share the row. The buttons
    /// are returned as well as wired, because each panel also keeps them in its own fields.
    /// </summary>
    private static (Button Cancel, Button Save) CancelOrSave(SceneObject body, Action cancel, Action save)
    {
        var row = body.Row();
        return (
            row.SecondaryButton("captionSettingsCancel", cancel).Grow(),
            row.PrimaryButton("captionSettingsSave", save, Glyphs.Check).Grow()
        );
    }
}

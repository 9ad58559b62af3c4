namespace Veltrane.Content.Layouts;

/// <summary>The question with its buttons, and the tooltip of any text.</summary>
internal sealed class CommonLayouts : IContentSource
{
    // An error may have to be reported before any bundle is loaded, and over every other panel.
    private const int AboveOtherPanels = 50;

    // Over the developers' menu too, which stands over the game's panels: the question Escape asks over the open menu
    // is seen and answered.
    private const int QuestionsCanvasOrder = 275;

    public void AddTo(Catalogue catalogue) =>
        catalogue.BuiltIn.Layout<WindowSetupDialog>(Confirmation).Layout<AnyTextInfoSetup>(TextInfo);

    private static SceneObject Confirmation() =>
        Kit.Dialog<UIWindowDialog>(
            null,
            (dialog, body) =>
            {
                dialog.Order = AboveOtherPanels;
                dialog.SceneObject.Add(new Canvas { OverridesSorting = true, SortingOrder = QuestionsCanvasOrder });
                // The windows' dimmer lies under the menu, so the question itself keeps presses beside it from the menu.
                dialog.SceneObject.Box("Backdrop").Fill().Hittable().Transform.MakeFirstSibling();
                dialog._caption = body.HeaderTitle;
                dialog._colorSwitcher = body.Add(new UIColorSwitcher { _border = body.Header.GetInChildren<Image>() });
                body.CloseButton(dialog.CloseButtonClicked);

                dialog._image = body.Plate(null, Color.White).Named("Picture");
                dialog._image.KeepsAspect = true;
                var text = body.Row(Theme.Inset);
                dialog._icon = text.Icon(size: Theme.SlotSize);
                dialog._iconContainer = dialog._icon.SceneObject;
                dialog._description = text.Paragraph().Grow();

                dialog._buttonsRoot = body.Row().Pad(new(0, Theme.Unit, 0, 0)).Transform;
                dialog._buttonTextTemplate = Answer(dialog._buttonsRoot);
            }
        );

    private static UIButtonText Answer(Transform row)
    {
        var button = row.SecondaryButton(null).Grow();
        button.With(new UIColorSwitcher { _background = button.Require<Image>() }).Transform.SetParent(null);
        return Catalogue.Template(button.AsUIButtonText());
    }

    private static SceneObject TextInfo() =>
        Kit.Screen<UIPanelInfoAnyText>(
            (panel, root) =>
            {
                var sheet = root.Tooltip(out panel._rectTransform);
                panel._titleText = sheet.Heading();
                panel._descriptionText = sheet.Paragraph().Tinted(Theme.Muted);
            }
        );
}

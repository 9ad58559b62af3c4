namespace Veltrane.Content.Layouts;

/// <summary>The screens of the story: a conversation, and what stands over a cutscene.</summary>
internal sealed class ConversationLayouts : IContentSource
{
    private const string SkipTalkText = "captionSkipTalk";

    private const float BoxWidth = 164 * Theme.Unit;

    /// <summary>Three rows of words, and under them the row where the mark to go on stands.</summary>
    private const float BoxHeight = 32 * Theme.Unit;
    private const float TextMargin = 6 * Theme.Unit;

    /// <summary>The rows that the longest line of the story takes in either language.</summary>
    private const int WordRows = 3;
    private const float Portrait = 44 * Theme.Unit;

    /// <summary>The margins of the view where a click does nothing: where a window's cross and side panels stand.</summary>
    private const float MiddleSide = 25 * Theme.Unit;
    private const float MiddleTop = 20 * Theme.Unit;

    /// <summary>
    /// Clear of the strip along the bottom edge where a banner, such as the one that says something was made, stands,
    /// and a gap above the button that skips the talk, which on a narrow screen reaches in under the box's corner.
    /// </summary>
    private const float AboveBanner = 15 * Theme.Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue.Layout<DialogScreenSetup>(Conversation).Layout<CutsceneScreenSetup>(Cutscene);

    private static SceneObject Conversation() =>
        Kit.Screen<UIScreenDialog>(
            (screen, root) =>
            {
                // The backdrop keeps clicks from the world, and leaves them at that in the view's margins: the talk can
                // come up as the last step of a window is taken, and a click meant for that window's cross must not
                // pass a line unread. A click in the middle of the view, where one looks to read on, hurries the line
                // or goes on from it, as one on the line or a speaker does.
                root.Plate(null, Theme.Night)
                    .Named("Backdrop")
                    .Fill()
                    .Hittable()
                    .With(
                        new GradientEffect { Top = Color.White.WithAlpha(0.1f), Bottom = Color.White.WithAlpha(0.8f) }
                    );
                screen._buttonSpeedupDialog2 = root.Box("Middle")
                    .Fill(new(MiddleSide, MiddleTop, MiddleSide, AboveBanner))
                    .Hittable()
                    .SceneObject.Add(new Button());
                // In the corner where a cutscene's skip stands, and away from the corner where a window that the
                // talk came up over had its close button, so a click meant for that one skips nothing. Its words say
                // that the whole talk goes, not the line.
                screen._buttonClose = root.SecondaryButton(SkipTalkText, glyph: Glyphs.Skip)
                    .Named(UIScreenCutscene.DefaultSkipText)
                    .Fit()
                    .Pin(Alignment.BottomRight, Theme.Margin, Theme.Margin);

                var stage = root.Box("Stage").Sized(BoxWidth, BoxHeight).Pin(Alignment.Bottom, 0, AboveBanner);
                screen._buttonSpeedupDialog = stage.Hittable().SceneObject.Add(new Button());
                var box = stage.Sheet().Named("Line").Fill();
                // The words take the height of the longest line, three rows, and no more: a short line stands in the
                // middle of them, a row below where a longer one begins, rather than halfway down the box.
                screen._dialogTextContent = box.Heading();
                screen._dialogTextContent.Fill(
                    new(
                        TextMargin,
                        TextMargin,
                        TextMargin,
                        BoxHeight - TextMargin - WordRows * Theme.HeadingSize * screen._dialogTextContent.LineHeight
                    )
                );
                screen._dialogTextContent.IsBold = false;
                screen._oneLineTextSizeLimit = (int)(BoxWidth - 2 * TextMargin);
                box.Glyph(Glyphs.Down, Theme.Accent, 4 * Theme.Unit)
                    .Named("GoOn")
                    .Pin(Alignment.BottomRight, Theme.Inset, Theme.Gap);
                (
                    screen._leftCharacter,
                    screen._leftCharacterImage,
                    screen._leftCharacterName,
                    screen._leftCharacterNameColor
                ) = Speaker(stage, Alignment.BottomLeft);
                (
                    screen._rightCharacter,
                    screen._rightCharacterImage,
                    screen._rightCharacterName,
                    screen._rightCharacterNameColor
                ) = Speaker(stage, Alignment.BottomRight);

                var middle = stage
                    .Column()
                    .Centered()
                    .Width(BoxWidth - 2 * Portrait)
                    .FitHeight()
                    .Pin(Alignment.Bottom, 0, BoxHeight + Theme.Margin);
                screen._itemsObject = middle
                    .Row(Theme.Unit)
                    .Named("Items")
                    .Pad(Theme.Gap)
                    .Backed(Theme.Window, Plates.Large);
                screen._itemsRoot = screen._itemsObject.Transform;
                screen._recipeIngredientTemplate = Cells.Stamp(holder => holder.Ingredient(12 * Theme.Unit));

                // The answers stand over the box, between the speakers, under what the line gives: never over the
                // box itself, so a click that hurries the words, on them or on the mark to go on, picks no answer
                // before the line has been read. More than one stand one above another. They glow as a hinted control
                // does, the game's sign for what to press: a bare key over the scene went unseen between the portraits,
                // and a click on the line passed it by. The glow is the column's own backing, so that the answers are
                // all that it holds.
                screen._optionsObject = middle
                    .Column(Theme.Unit)
                    .Named("Answers")
                    .Centered()
                    .Pad(Theme.Gap)
                    .Backed(Theme.Accent.WithAlpha(0.4f), Plates.Large);
                screen._optionsRoot = screen._optionsObject.Transform;
                screen._optionsElementTemplate = Cells.Stamp(Answer);
            }
        );

    /// <summary>A portrait that stands on the text's box, with the name across the box's edge.</summary>
    private static (SceneObject Block, Image Portrait, Label Name, Image Plate) Speaker(
        SceneObject stage,
        Alignment corner
    )
    {
        var root = stage.Box("Speaker").Sized(Portrait).Pin(corner, Theme.Margin, BoxHeight).Hittable();
        var portrait = root.Icon().Fill();
        var plate = root.Row()
            .Named("Name")
            .Centered()
            .Pad(new(Theme.Margin, Theme.Unit))
            .Backed(Theme.Raised, Plates.Pill)
            .Fit()
            .Spot(Alignment.Bottom, 0, 0);
        var backing = plate.Require<Image>();
        return (root, portrait, plate.Figure(), backing);
    }

    private static UIButtonText Answer(SceneObject parent)
    {
        // Made like every other key, with the sign of going on, so it reads as the thing to press.
        var button = parent.SecondaryButton(null, glyph: Glyphs.Forward).Named("Answer");
        return button.With(new UIColorSwitcher { _background = button.Require<Image>() }).AsUIButtonText();
    }

    private static SceneObject Cutscene() =>
        Kit.Screen<UIScreenCutscene>(
            (screen, root) =>
            {
                // Inside the picture, whatever shape the cutscene gives it.
                var picture = root.Box("Picture").Fill().With(new ViewportFrame());
                screen._skipDelay = picture
                    .Chip()
                    .Named("SkipDelay")
                    .Fit()
                    .Pin(Alignment.BottomRight, Theme.Margin, Theme.Margin);
                // Says what the count is for: a bare number beside the skip sign read as nothing in particular.
                var count = screen._skipDelay.Row(Theme.Unit).Named("Amount");
                count.Glyph(Glyphs.Skip, Theme.Muted, 4 * Theme.Unit);
                count.Paragraph("captionSkipIn").Tinted(Theme.Muted).OneLine();
                screen._skipDelayText = count.Figure();
                screen._skipButton = picture
                    .SecondaryButton(null, glyph: Glyphs.Skip)
                    .Named(UIScreenCutscene.DefaultSkipText)
                    .Fit()
                    .Pin(Alignment.BottomRight, Theme.Margin, Theme.Margin)
                    .Hidden()
                    .AsUIButtonText();
            }
        );
}

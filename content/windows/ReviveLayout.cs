using Veltrane.Content.Things;

namespace Veltrane.Content.Layouts;

/// <summary>The screen of a dead player, with a card for each way back.</summary>
internal sealed class ReviveLayout : IContentSource
{
    private const float Width = 120 * Theme.Unit;
    private const float ButtonWidth = 32 * Theme.Unit;

    /// <summary>The frame with the way home alone: its title, one card and the margins.</summary>
    private const float OneChoiceHeight = 46 * Theme.Unit;

    /// <summary>With the paid way above it, whose card takes what the way home leaves, for a longer text.</summary>
    private const float TwoChoicesHeight = 73 * Theme.Unit;

    /// <summary>The card of the way home is as tall in both layouts, with room for what a fall leaves behind.</summary>
    private const float HomeCardHeight = 28 * Theme.Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue.Layout<ReviveScreenSetup>(() =>
            Kit.Window<UIScreenRevive>(
                "revive.title",
                Width,
                TwoChoicesHeight,
                (screen, body) =>
                {
                    screen._contentPanel = body.Transform.Parent!.SceneObject.RectTransform;
                    (screen._oneContentSize, screen._twoContentSize) = (OneChoiceHeight, TwoChoicesHeight);
                    (screen._oneSize, screen._twoSize) = (HomeCardHeight, HomeCardHeight);
                    var here = screen._deathObject = Choice(
                            body,
                            "revive.here",
                            "revive.here.about",
                            out screen._deathLocationImage,
                            out _
                        )
                        .Grow();
                    var pay = here.PrimaryButton("revive.pay").Width(ButtonWidth);
                    pay.Icon(Icons.Named("scripIcon"), Theme.GlyphSize);
                    screen._revivePrice = pay.Figure().Named("Price").Tinted(Theme.OnAccent);
                    screen._paidReviveButton = pay.AsUIButton();

                    // What a fall leaves behind is told beside the way that leaves it, in both layouts.
                    var home = Choice(body, "revive.home", "revive.home.about", out screen._homeImage, out var text)
                        .Height(HomeCardHeight);
                    screen._reviveText = text.Note("revive.drop");
                    screen._homePanel = home.RectTransform;
                    screen._reviveHomeButton = home.SecondaryButton("revive.free", glyph: Glyphs.Home)
                        .Width(ButtonWidth)
                        .AsUIButton();
                }
            )
        );

    private static SceneObject Choice(
        SceneObject body,
        string titleKey,
        string aboutKey,
        out Image picture,
        out SceneObject text
    )
    {
        var card = body.Entry(Theme.Inset).Pad(Theme.Inset);
        picture = card.Icon(size: Theme.SlotSize);
        text = card.Column(Theme.Unit).Grow();
        text.Heading(titleKey);
        text.Note(aboutKey);
        return card;
    }
}

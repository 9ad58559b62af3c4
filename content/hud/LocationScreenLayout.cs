using static Veltrane.Content.Hud.HudKit;
using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Hud;

/// <summary>What the location's screen shows by itself: the way out, warnings, messages and the compass.</summary>
internal sealed class LocationScreenLayout : IContentSource
{
    /// <summary>The panels are opened after the screen, and the first of them would take all its clicks.</summary>
    private const int AbovePanels = 10;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<LocationScreenSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<UIScreenLocation>(
            (screen, root) =>
            {
                root.Add<LocationScreenHintController>();
                Gauges.WoundTint(root);
                var front = screen._hideForWindow = root.Overlay("Front").Lifted(AbovePanels);
                var exit = front.Add<ExitLocationController>();
                front
                    .RoundButton(Glyphs.Map, exit.ExitLocation, SmallButton)
                    .Named("LeaveButton")
                    .With(new GoToMapHintMarker())
                    // From the bar beside it, which the top bar keeps clear: below it lies the minimap.
                    .PointedFrom(TutorArrowDirection.Left, isRound: true)
                    .Onboarded(RestrictionId.Map)
                    .Spot(Alignment.TopRight, Edge + 1.5f * SmallButton + Theme.Unit, BarHeight / 2);
                Gauges.Ailments(front).Spot(Alignment.Top, 0, BarHeight / 2);
                NewsCards.Bubble(front);
                Compass.AddTo(root).Pin(Alignment.Top, Compass.Aside, BarHeight);
                screen._exitLocationWarning = BorderWarning(root);
            }
        );

    private static ExitLocationWarning BorderWarning(SceneObject screen)
    {
        const string Sign = "BorderWarning";
        var holder = screen.Overlay("Border");
        var sign = holder
            .Chip()
            .Named(Sign)
            .Pad(new(Theme.Inset, Theme.Gap, Theme.Margin, Theme.Gap))
            .Fit()
            .Spot(Alignment.Top, 0, 38 * Theme.Unit);
        sign.Glyph(Glyphs.Exit, Theme.Accent);
        sign.Figure("hud.border");
        var pulse = Loop(Size(Sign, (0, 1), (0.6f, 1.06f), (1.2f, 1)));
        var animator = holder.Add(
            new Animator
            {
                Graph = new([], new AnimationLayer("Base", [new(ExitLocationWarning.AnimationState, pulse)])),
            }
        );
        return holder.Add(new ExitLocationWarning { _warning = sign, _animator = animator });
    }
}

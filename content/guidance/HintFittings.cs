namespace Veltrane.Content.Guidance;

/// <summary>What other layouts add so that hints can point into them.</summary>
internal static class HintFittings
{
    extension<T>(T part)
        where T : SceneMember
    {
        /// <summary>Says on which side the arrow stands, how the part is framed, and which of a hint's texts labels it.</summary>
        public T PointedFrom(TutorArrowDirection side, bool isRound = false, string? textId = null) =>
            part.With(
                new HintPointerSetup
                {
                    Direction = side,
                    RectType = isRound ? TutorRect.TutorRectType.Round : TutorRect.TutorRectType.Square,
                    UIElementId = textId,
                }
            );

        /// <summary>Has a button wait until the player has come far enough. Its parent keeps the watch.</summary>
        public T Onboarded(RestrictionId restriction)
        {
            var watch = (
                part.Transform.Parent ?? throw new ContentException($"{part.SceneObject.Name} has no parent")
            ).GetOrAdd<OnBoardingRestrictionController>();
            watch._restrictions = [.. watch._restrictions, new(part.SceneObject, restriction)];
            return part;
        }
    }

    /// <summary>Shows a player who stands about the keys that walk, or a hand that drags the view round.</summary>
    public static void Fingers(SceneObject screen)
    {
        const float KeySize = 8 * Theme.Unit;
        // A little smaller than the hand's, so that the keys keep clear of the truck's locker and its caption on a 4:3 screen.
        const float WalkingKeySize = 7 * Theme.Unit;
        const float Drag = 38 * Theme.Unit;
        // Over the stick and the arrow that points down at it: to the right of the stick the keys lay over what the first
        // step asks for, the truck's locker ahead and to the left of one who has just climbed out of the truck.
        const float KeysLeft = 26 * Theme.Unit - (3 * WalkingKeySize + 2 * Theme.Unit) / 2;
        const float KeysAbove = 54 * Theme.Unit;
        // Under the compass's distance, and above the news cards at the right edge, which begin under the largest map.
        const float LookingTop = 36 * Theme.Unit;

        var walking = screen
            .Column(Theme.Unit)
            .Named("WalkingFinger")
            .Centered()
            .Fit()
            .Pin(Alignment.BottomLeft, KeysLeft, KeysAbove)
            .Hidden();
        foreach (var keys in (string[])["W", "ASD"])
        {
            var row = walking.Row(Theme.Unit).Centered();
            foreach (var key in keys)
            {
                var plate = row.Plate(Plates.Key, key == 'W' ? Theme.Accent : Theme.Text).Sized(WalkingKeySize);
                // No caption over the world lies under the keys or their word, as under the HUD's readings.
                plate.Require<Image>().KeepsWorldClear = true;
                plate.Figure($"={key}").Tinted(Theme.OnAccent).Centered().Fill();
            }
        }
        walking.Figure("hint.walk").Outlined().Centered().KeepsWorldClear = true;

        var looking = screen
            .Box("LookingFinger")
            // Short enough to end above the news cards, which begin under the largest map.
            .Sized(Drag + 2 * KeySize, 2.5f * KeySize)
            .Pin(Alignment.Top, 48 * Theme.Unit, LookingTop);
        var gesture = looking
            .Box("Gesture")
            .Fill()
            .Hidden()
            .With(new ClipPlayer { Clip = Loops.Sway("Hand", 2, new(Drag, 0, 0)) });
        gesture.Plate(Plates.Medium, Theme.Glass).Fill();
        // The arrow rides on the hand, with no frame, and pushes it the way the view is dragged: framing the whole box it
        // pointed at the words, as if at the hint itself. From the side: above, the arrow would stand on the compass's
        // distance, which hangs just over the hand.
        gesture
            .Glyph(Glyphs.Hand, Theme.Text, KeySize)
            .Named("Hand")
            .Pin(Alignment.TopLeft, Theme.Inset, Theme.Gap)
            .With(new CameraControlHintMarker())
            .With(
                new HintPointerSetup { Direction = TutorArrowDirection.Left, RectType = TutorRect.TutorRectType.None }
            );
        gesture.Paragraph("hint.look").Centered().Anchors(0, 0, 1, 0.5f, Theme.Unit);

        screen.Add(new TutorFingers { _leftFinger = walking, _rightFinger = gesture });
    }
}

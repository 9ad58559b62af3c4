namespace Veltrane.Journeys;

public sealed class ListJourneys
{
    private const int Rows = 500;

    [Fact]
    public void A_long_list_scrolls_flings_and_snaps_with_the_same_few_rows_and_a_tap_on_a_row_still_clicks() =>
        Journey.Play(game =>
        {
            game.Start();
            for (var row = 0; row < Rows; row++)
                game.User.Parameters.Set($"row{row:D3}", row);
            // The developer's list of parameters is the longest there is; it is made to snap as the shop's stack does.
            var window = (EditParametersWindow)InterfaceController.OpenPanel(new EditParametersWindowSetup())!;
            var (list, pool) = (window._infinityScroll, window._infinityElements);
            list.ScrewUp = true;
            game.Step();
            Assert.InRange(list.GetElementCount(), Rows, Rows + 50);

            game.Click(Showing(0)._toggle!);
            Assert.True(Showing(0)._toggle!.IsOn);

            // A drag that begins on a row's switch moves the list, and does not flip the switch.
            var grip = game.Hover(Showing(1)._toggle!);
            game.Drag(grip, grip + new Vector2(0, 200));
            game.Run(3);
            Assert.InRange(list.StartIndex, 3, Rows);

            // A fling coasts far; one back towards the start ends with a whole row at the top edge.
            var coasted = list.GetContentPosition();
            Fling(300);
            var step = list.GetElementSize();
            var far = list.GetContentPosition();
            Assert.InRange(far - coasted, 3 * step, float.MaxValue);
            Fling(-150);
            var rest = list.GetContentPosition();
            Assert.InRange(rest, step, far - step);
            Assert.Equal(MathF.Round(rest / step) * step, rest, 0.5f);

            Assert.Equal(pool.Length, window.GetAllInChildren<EditParameterElement>(includeInactive: true).Count);
            var shown = pool.Where(row => row.SceneObject.Active).Select(row => row._parameterId.Text).ToList();
            Assert.Equal(shown.Count, shown.Distinct().Count());
            Assert.Equal(list.EndIndex - list.StartIndex + 1, shown.Count);

            list.SetIndex(0);
            Assert.Equal((true, false), (Showing(0)._toggle!.IsOn, Showing(1)._toggle!.IsOn));

            // The mouse's wheel scrolls it as well.
            game.Hover(Showing(2)._parameterId);
            InputFeed.Scroll(new(0, -3));
            game.Step(2);
            Assert.InRange(list.StartIndex, 1, Rows);
            Assert.Contains(
                pool,
                view =>
                    view.SceneObject.Active
                    && view.RectTransform.AnchoredPosition == list.GetElementPosition(list.EndIndex)
            );

            void Fling(float distance)
            {
                var from = game.Hover(Showing(list.StartIndex + 2)._parameterId);
                game.Drag(from, from + new Vector2(0, distance));
                game.Run(6);
                Assert.Equal(Vector2.Zero, list.Velocity);
            }

            EditParameterElement Showing(int row) =>
                pool.Single(view =>
                    view.SceneObject.Active && view.RectTransform.AnchoredPosition == list.GetElementPosition(row)
                );
        });
}

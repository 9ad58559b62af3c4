using System.Text;

namespace Veltrane.Content.Start;

/// <summary>The game's first impression: the valley at dusk under its dark relay towers, and its name.</summary>
internal static class TitleArt
{
    private const int Width = 800;
    private const int Height = 450;

    private static readonly SpriteSheet Sheet = new("Title", pageSize: 2 * Width + 12);

    public static readonly Sprite Valley = Sheet.Svg(nameof(Valley), new(Width, Height), PaintValley());

    /// <summary>Its A is a relay tower, with the lamp lit.</summary>
    public static readonly Sprite Logotype = Sheet.Svg(
        nameof(Logotype),
        new(560, 140),
        """
        <radialGradient id="lamp"><stop stop-color="#FFB43F" stop-opacity=".7"/><stop offset="1" stop-color="#FFB43F" stop-opacity="0"/></radialGradient>
        <g fill="#F0EEE7" fill-rule="evenodd">
          <path d="M14 62H28L44 107 60 62H74L50 124H38Z"/>
          <path d="M88 62H132V73H101V87H127V98H101V113H132V124H88Z"/>
          <path d="M151 62H164V113H194V124H151Z"/>
          <path d="M193 62H246V73H226V124H213V73H193Z"/>
          <path d="M262 62H300L311 73V90L301 100 314 124H299L287 101H275V124H262ZM275 73V90H294L298 86V77L294 73Z"/>
          <path d="M355 38H363L392 124H378L373 108H345L340 124H326ZM349 97H369L359 64Z"/>
          <path d="M406 62H419L446 102V62H459V124H446L419 84V124H406Z"/>
          <path d="M480 62H524V73H493V87H519V98H493V113H524V124H480Z"/>
        </g>
        <circle cx="359" cy="25" r="25" fill="url(#lamp)"/><circle cx="359" cy="25" r="6.5" fill="#FFB43F"/>
        <path d="M344 15A18 18 0 0 0 344 35M374 15A18 18 0 0 1 374 35M333 8A31 31 0 0 0 333 42M385 8A31 31 0 0 1 385 42"
          fill="none" stroke="#FFB43F" stroke-width="3.5" stroke-linecap="round"/>
        """
    );

    public static readonly Sprite Mouse = Sheet.Svg(
        nameof(Mouse),
        new(120),
        """
        <rect x="34" y="18" width="52" height="84" rx="26" fill="#F0EEE7"/>
        <path d="M60 18A26 26 0 0 0 34 44V54H60Z" fill="#FFB43F"/>
        <path d="M60 18V54M34 54H86" stroke="#141B23" stroke-width="3"/>
        <path d="M20 48 8 60 20 72M100 48 112 60 100 72" fill="none" stroke="#F0EEE7" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
        """
    );

    private static string PaintValley()
    {
        var (svg, dice) = (new StringBuilder(), new Random(11));
        svg.Append(
            """
            <linearGradient id="sky" x2="0" y2="1"><stop stop-color="#141E33"/><stop offset=".4" stop-color="#3C4A6B"/>
              <stop offset=".72" stop-color="#B9787A"/><stop offset="1" stop-color="#FFC77D"/></linearGradient>
            <radialGradient id="sun"><stop stop-color="#FFE2A6" stop-opacity=".9"/><stop offset="1" stop-color="#FFB066" stop-opacity="0"/></radialGradient>
            <linearGradient id="mist" x2="0" y2="1"><stop stop-color="#F2B48C" stop-opacity="0"/><stop offset="1" stop-color="#F2B48C" stop-opacity=".42"/></linearGradient>
            <linearGradient id="river" x2="0" y2="1"><stop offset=".14" stop-color="#FFDCA0" stop-opacity="0"/><stop offset=".34" stop-color="#F0C898"/>
              <stop offset="1" stop-color="#7C6C86"/></linearGradient>
            <rect width="800" height="290" fill="url(#sky)"/>
            <circle cx="400" cy="250" r="170" fill="url(#sun)"/><circle cx="400" cy="244" r="26" fill="#FFF0C8"/>
            <g fill="#E9A58C" opacity=".3"><path d="M40 168 120 160 230 169 150 173Z"/><path d="M470 182 560 174 640 183 540 187Z"/>
              <path d="M250 200 320 195 385 201 310 204Z"/><path d="M640 128 720 122 800 130 715 134Z"/></g>
            """
        );
        for (var star = 0; star < 70; star++)
            svg.Append(
                $"""<circle cx="{dice.Next(Width)}" cy="{dice.Next(110)}" r="{0.3 + dice.NextDouble() * 0.5:F2}" fill="#fff" opacity=".{dice.Next(2, 7)}"/>"""
            );

        Ridge(
            "#9A7C94",
            "#B48A92",
            [
                (0, 205),
                (70, 170),
                (140, 208),
                (215, 186),
                (300, 238),
                (390, 266),
                (470, 240),
                (545, 196),
                (600, 214),
                (690, 160),
                (800, 210),
            ]
        );
        Tower(545, 198, 34, "#7D6886");
        Mist(225, 75);
        Ridge(
            "#605F80",
            "#7A6B86",
            [
                (0, 196),
                (60, 222),
                (135, 206),
                (230, 262),
                (330, 284),
                (410, 292),
                (500, 274),
                (590, 246),
                (665, 208),
                (730, 232),
                (800, 214),
            ]
        );
        Tower(135, 209, 52, "#4A4D6C");
        Mist(262, 60);
        Ridge("#3E4A66", "#4C526E", [(0, 268), (110, 282), (240, 306), (400, 312), (540, 304), (680, 280), (800, 262)]);
        // The river's far reach fades into the dusk: on the first start only that bend shows, between the controls and
        // the notice under them, and lit it would read as an arrow pointing at nothing.
        svg.Append(
            """<path d="M398 312 418 312 392 324 446 342 400 372 470 450H300L340 372 414 343 376 324Z" fill="url(#river)"/>"""
        );
        Forest(0, 330, x => 284 + x * 0.14, 60, 17, "#303D56");
        Forest(480, 800, x => 330 - (x - 480) * 0.17, 60, 17, "#303D56");
        Ridge("#222E43", "#29344A", [(440, 450), (520, 372), (610, 322), (684, 292), (740, 300), (800, 326)]);
        Tower(684, 297, 176, "#182132");
        Forest(500, 800, x => 410 - (x - 500) * 0.2, 34, 36, "#182132");
        Ridge("#141C2A", "#1A2333", [(0, 306), (90, 322), (168, 326), (222, 336), (262, 382), (350, 450)]);
        Forest(0, 96, x => 330 + x * 0.3, 6, 110, "#0F1621");

        // The salvager, with pack and staff, looking across at the tower.
        return svg.Append(
                """
                <g transform="translate(186 331)" fill="#0F1621"><circle cx="1" cy="-44" r="4.6"/>
                  <path d="M-4-39H5L8-30 14-28V-26L6-27 7-16 8 0H4L1-15-3 0H-7L-5-17Z"/><rect x="-12" y="-39" width="9" height="16" rx="3"/>
                  <rect x="-13" y="-43" width="9" height="5" rx="2.5"/><path d="M13.5-48H15L15.5 2H14Z"/></g>
                <circle cx="204" cy="290" r="12" fill="url(#sun)"/><rect x="202" y="287" width="4" height="6" rx="1" fill="#FFD27A"/>
                """
            )
            .ToString();

        // Each peak has a facet that the low sun lights, on the side towards the middle.
        void Ridge(string shade, string light, (int X, int Y)[] crest)
        {
            svg.Append(
                $"""<path d="M{crest[0].X} {Height}{string.Concat(crest.Select(point => $"L{point.X} {point.Y}"))}V{Height}Z" fill="{shade}"/>"""
            );
            foreach (var (left, right) in crest.Zip(crest.Skip(1)))
            {
                var (peak, foot) = left.X < Width / 2 ? (left, right) : (right, left);
                if (peak.Y < foot.Y)
                    svg.Append(
                        $"""<path d="M{peak.X} {peak.Y}L{foot.X} {foot.Y} {(2 * peak.X + foot.X) / 3} {foot.Y + dice.Next(4, 16)}Z" fill="{light}"/>"""
                    );
            }
        }

        void Mist(int top, int depth) =>
            svg.Append($"""<rect y="{top}" width="{Width}" height="{depth}" fill="url(#mist)"/>""");

        void Tower(int x, int y, int height, string color) =>
            svg.Append(
                $"""
                <g transform="translate({x} {y}) scale({height
                    / 100.0})" stroke="{color}" fill="none" stroke-linejoin="round">
                  <path d="M-14 2-3-78H3L14 2M0-78V-100M-9-78H9M-10-60H10" stroke-width="2"/>
                  <path d="M-13 0 11-18H-11L8.5-36H-8.5L6.5-52H-6.5L5-66H-5L3-78M13 0-11-18M11-18-8.5-36M8.5-36-6.5-52M6.5-52-5-66" stroke-width="1"/>
                  <path d="M-15-74A7 7 0 0 1-13-61Z" fill="{color}"/><circle cy="-84" r="3" fill="{color}"/></g>
                """
            );

        void Forest(int from, int to, Func<int, double> ground, int count, int height, string color)
        {
            for (var tree = 0; tree < count; tree++)
            {
                var x = dice.Next(from, to);
                svg.Append(
                    $"""
                    <path transform="translate({x} {ground(x) + dice.Next(22):F1}) scale({height
                        * (0.6 + dice.NextDouble() * 0.6)
                        / 40:F2})" fill="{color}"
                      d="M0-40 5-28H3L8-17H5L11-4H1V3H-1V-4H-11L-5-17H-8L-3-28H-5Z"/>
                    """
                );
            }
        }
    }
}

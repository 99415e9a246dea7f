namespace Brenlo.Gameplay;

/// <summary>One straight stretch of the aim: a soft beam with dots crawling along it, in the shot's colour.</summary>
public sealed class LineManager : Graphic
{
    /// <summary>Every kind that is not a colour shows all five in turn.</summary>
    public const BubbleKind Rainbow = BubbleKind.ColourElf;

    // In world units.
    private const float BeamWidth = 0.12f;
    private const float DotSize = 0.27f;
    private const float DotSpacing = 0.34f;
    private const float CrawlSpeed = 0.9f;

    private static readonly IReadOnlyList<Color> Tints =
        [Color.Hex(0xff4d5e), Color.Hex(0xffd22e), Color.Hex(0x38a8ff), Color.Hex(0x62d84a), Color.Hex(0xc06bff)];

    private readonly Picture? line_zhu = Resources.Picture("Level/aim_beam");
    private readonly Picture? line_xu = Resources.Picture("Level/aim_dot");
    private BubbleKind colour;

    /// <summary>The ends are in the world.</summary>
    public void SetPos(Vector2 start, Vector2 end, BubbleKind type)
    {
        colour = type;
        Node.WorldPosition = start;
        Node.Rotation = AimPath.DegreesFromUp(end - start) + 90;
        Node.Size = new Vector2(Vector2.Distance(start, end), 0);
    }

    protected override void Draw(DrawList list)
    {
        var length = Node.Size.X;
        var beamTint = colour.IsColour ? TintOf(0) : Color.White;
        var beam = new Rect(0, -BeamWidth / 2, length, BeamWidth / 2);
        list.Add(line_zhu, beam, Rect.Unit, new Vector2(BeamWidth), beamTint.Faded(0.35f));

        var (passed, offset) = Math.DivRem((long)(Time.Now * CrawlSpeed / DotSpacing * 100), 100);
        for (var along = offset * DotSpacing / 100; along < length; along += DotSpacing)
        {
            // Dots swell out of one end and shrink into the other.
            var size = new Vector2(DotSize * MathF.Min(1, 0.3f + 3 * MathF.Min(along, length - along)));
            var centre = new Vector2(along, 0);
            list.Add(line_xu, Rect.Around(centre, size), Rect.Unit, new Vector2(DotSize), Color.White);
            list.Add(line_xu, Rect.Around(centre, size * 0.74f), Rect.Unit, new Vector2(DotSize), TintOf(passed--));
        }
    }

    private Color TintOf(long dot) => Tints[colour.IsColour ? colour - BubbleKind.Red : (int)(Math.Abs(dot) % Tints.Count)];
}

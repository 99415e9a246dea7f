/*
 * Lays out the paged map: the chapter's picture, a row of level buttons, the paging controls and
 * the next-level button. The controls that change later are handed to the map's fields, which the
 * rest of MapManage fills and binds.
 */
namespace Brenlo.Screens;

public sealed partial class MapManage
{
    /// <summary>
    /// The arrow takes 56% of the side, about 54 for a side of 96.
    /// </summary>
    internal static Node ArrowButton(string name, bool pointsLeft, float side) =>
        Pic("Kit/round_blue", side).With(Pic("Icon/arrow", side * 0.56f).Rotated(pointsLeft ? 90 : -90).At(0, 4)).AsButton(name);

    /// <summary>
    /// PageSize / 2 is a whole-number 2, so the five places stand at x -308, -154, 0, 154 and 308,
    /// centred on the sheet.
    /// </summary>
    [Template("Map/MapManage")]
    private static Node Template(MapManage map) =>
        Group(
            Pic("Kit/glow", 620).At(0, 300),
            Pic(null, 0).As(out map.MapImage).At(0, 300).Bobbing(),
            Sheet(800, 230).With(map.lstBtnNode.Select((button, place) => button.Node.At((place - PageSize / 2) * 154, -24)))
                .As(out map.goMapNodeGroup).At(0, -90),
            ArrowButton("PreviousPage", pointsLeft: true, 96).As(out map.btnPrevPage).At(-330, -440),
            ArrowButton("NextPage", pointsLeft: false, 96).As(out map.btnNextPage).At(-70, -440),
            Label(out map.txtPage, TextStyle.Heading, 150).At(-200, -440),
            NextLevelButton.Create(out map.btnCurrentNode, out map.nextLevelText).At(220, -440));
}

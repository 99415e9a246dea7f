/*
 * Builds the node tree that Init and Update later drive, with the arranger attached to it as a
 * component.
 */
namespace Brenlo.Screens;

public sealed partial class ContinuousItemArranger
{
    /// <summary>The beacons, with the bar below them.</summary>
    internal static Node Build(out ContinuousItemArranger arranger)
    {
        // The local copy is needed because Beacon is a local function, and C# lets none of those
        // capture an out parameter.
        var made = arranger = new ContinuousItemArranger();
        return Illustrations.Landscape("beacons", Enumerable.Range(0, UserData.MaxStreak).Select(Beacon))
            .With(
                Bar(out made.mProgress, 612).With(
                    Fx("FX/UI/sparkle").Scaled(0.5f).As(out made.mFxRect),
                    Pic("Kit/round_green", 92).With(Label(out made.countText, TextStyle.Outlined(52, Ink.Green), 70).At(0, 4))
                        .As(out made.mIndicator)).At(0, -286))
            .With(made);

        Node Beacon(int index) =>
            Group(Figure("Rigs/flame"), Fx("FX/UI/embers").At(0, 70)).As(out made.beacons[index])
                .At(190 * (index - 1), 34 * index - 72);
    }
}

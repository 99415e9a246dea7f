/*
 * Builds the tutorial overlay hidden, and shows or hides its parts for each lesson. A lesson's
 * Show method switches on the pieces it needs, then calls Say, which swaps the dialogue box and
 * has Reveal fade the whole group in. HideGuiObj fades that group out, while ClearOverlay switches
 * its parts off so that none carries over into another lesson. The aiming hand and the booster
 * arrow live outside the group and are handled apart. Template has to run first, since it fills
 * the node fields.
 */
using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// What a lesson shows. It takes no touches: the gates decide what a touch may do.
public sealed partial class GameGuid
{
    private const string FingerHint = "GameScene/Guid/LevelGuidShouzhi";
    private const float FadeSeconds = Motions.PopSeconds;
    /// <summary>
    /// PointAtBuckets takes one spotlight for each bucket, so a level with buckets to teach may
    /// have four at most.
    /// </summary>
    private const int Spotlights = 4;

    private static readonly Color Dusk = Color.Black.WithAlpha(0.62f);

    /// <summary>The spotlights, and the arrow that points at each.</summary>
    private readonly Node[] zhezhaoyuan = new Node[Spotlights], jiantou = new Node[Spotlights];

    /// <summary>
    /// The group that fades as one. Its opacity is what IsFading reads, and a part is seen only
    /// while this node is active too.
    /// </summary>
    private Node guidGameObj = null!;

    /// <summary>The dark mask.</summary>
    private Node zhezhao = null!;

    /// <summary>Holds the dialogue box.</summary>
    private Node duihuaObj = null!;

    private Node finger = null!;

    /// <summary>Points up the board.</summary>
    private Node jiantouup = null!;

    /// <summary>Holds the demonstration of a bank shot.</summary>
    private Node level3 = null!;

    /// <summary>The hand that shows how to aim.</summary>
    private Node? shouzhi;

    /// <summary>Stays over the booster that is free on this level.</summary>
    private Node boosterHint = null!;

    /// <summary>The overlay is on its way in or out.</summary>
    public bool IsFading => guidGameObj is { Active: true, Opacity: < 1 };

    /// <summary>
    /// The hint is a sibling of the fading group, so neither ClearOverlay nor HideGuiObj switches
    /// it off.
    /// </summary>
    public void HideBoosterHint() => boosterHint.Active = false;

    internal static Node Template(GameGuid guide) =>
        Canvas(Depth.Tutorial,
                guide.boosterHint = Arrow(70).Hidden(),
                guide.guidGameObj = Group(
                        guide.zhezhao = new Node("Mask").Stretched().With(new SpotlightMask { Color = Dusk })
                            .With(Enumerable.Range(0, Spotlights).Select(i => guide.zhezhaoyuan[i] = Spotlight())),
                        guide.level3 = new Node("level3"),
                        guide.jiantouup = Group(Pic("Icon/arrow", 150).Bobbing(40, 1)).Anchored(Anchor.Bottom).At(0, 720),
                        guide.finger = Group(Hand().Bobbing(-22, 0.8f)).Anchored(Anchor.Bottom).At(0, 440),
                        guide.duihuaObj = Group().Anchored(Anchor.Bottom))
                    .With(Enumerable.Range(0, Spotlights).Select(i => guide.jiantou[i] = Arrow(120)))
                    .Stretched().Hidden())
            .Named("Tutorial").With(guide);

    /// <summary>
    /// The loop ends where it began, at -50 with full opacity and scale 1, so it repeats without a
    /// jump. Offsets are in pixels; the outer scale turns them into world units, as the hand is
    /// placed under DownObject and not in the canvas.
    /// </summary>
    [Template(FingerHint)]
    private static Node FingerHintTemplate() =>
        Group(Group(Pic("Level/spotlight_ring", 110).Pulsing(0.3f, 0.8f), Hand()).At(-50, 0).Do(hand => hand.Tween()
                .MoveTo(150, 0, 1, Ease.InOutSine).Then()
                .MoveTo(0, 0, 0.6f, Ease.InOutSine).Delay(0.4f)
                .FadeTo(0.6f, 0.2f).ScaleTo(1.3f, 0.2f).Then()
                .MoveTo(-50, 0, 0.3f, Ease.InOutSine).Then()
                .FadeTo(1, 0.2f).ScaleTo(1, 0.2f).Loop()))
            .Scaled(1 / GameScene.PixelsPerUnit).Sorted(Depth.Tutorial);

    /// <summary>Its fingertip is at its origin.</summary>
    private static Node Hand() => Pic("Icon/hand", 170).Pivoted(new Vector2(53, 123) / 128);

    /// <summary>Points down at its origin.</summary>
    private static Node Arrow(float side) => Group(Pic("Icon/arrow", side).Rotated(180).At(0, side / 2).Bobbing(side / 4, 0.8f));

    /// <summary>
    /// The ring stretches with its node, so the diameter set in Light sizes it as well.
    /// </summary>
    private static Node Spotlight() => new Node("Spotlight").With(Pic("Level/spotlight_ring").Stretched().Pulsing(0.04f));

    /// <summary>A real bank shot on this board: the longest rebound of those that strike the ready colour, if any does.</summary>
    private static AimPath? FindBankShot()
    {
        // Tries 20 to 79 degrees, all towards the right. The sine of 20 degrees is 0.342, just
        // above AimPath.LowestAim, so no direction is refused as too flat. Three points mean the
        // shooter, one bounce and the end; a magic arrow's path has two and drops out.
        var banked = Enumerable.Range(20, 60)
            .Select(degrees => Aim.Trace(new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f))))
            .Where(path => path.Points.Count == 3)
            .ToLookup(path => path.HitBubble?.bubbleType == ReadyQueue.ReadyBubble1?.bubbleType);
        // Contains(true) picks the matching group if there is one, and otherwise the rest. With no
        // banked path at all the group is empty and MaxBy gives null.
        return banked[banked.Contains(true)].MaxBy(path => Vector2.Distance(path.Points[1], path.Points[2]));
    }

    /// <summary>Dots along a way, and a bubble that flies it over and over.</summary>
    private static Node Demonstration(Vector2[] way, string? key)
    {
        const float DotSpacing = 48;
        // Rounds down, then spreads the dots evenly: a stretch of 100 gets two, at 50 and 100, and
        // one shorter than 48 gets none. Counting from 1 leaves out the start, so a corner is not
        // dotted twice.
        var dots = from stretch in way.Zip(way[1..])
                   let count = (int)(Vector2.Distance(stretch.First, stretch.Second) / DotSpacing)
                   from dot in Enumerable.Range(1, count)
                   select Pic("Level/aim_dot", 28).At(Vector2.Lerp(stretch.First, stretch.Second, (float)dot / count));
        // The bubble jumps back to the start while it is faded out, so the return is not seen.
        return Group(dots).With(
            Pic("Level/aim_end").At(way[^1]).Spinning(secondsPerTurn: 6),
            Pic($"Bubble/{key}", 96).At(way[0]).Do(shot => shot.Tween()
                .Delay(0.4f).Along(way, PathType.Linear, 1.1f, Ease.Linear).Delay(0.4f)
                .FadeTo(0, 0.2f).Then().MoveTo(way[0], 0).Then().FadeTo(1, 0.2f).Loop()),
            Group(Hand().Bobbing(-16, 0.8f)).At(Vector2.Lerp(way[0], way[1], 0.5f)));
    }

    /// <summary>Over the board, spoken by an elf of its own.</summary>
    private static Node WideDialogue(string words) =>
        Group(
            Pic("Kit/speech", 820, 250).At(105, 0).With(Label(words, TextStyle.Body.Sized(44), 730, 200).At(0, 4)),
            Elf("point", 0.66f).At(-410, 0)).At(0, 1448);

    /// <summary>Spoken by the elf beside the shooter, where it hides neither the board nor the way to it.</summary>
    private static Node SmallDialogue(string words) =>
        Pic("Kit/speech", 410, 270).At(-325, 722).With(
            Pic("Level/speech_tail").At(-20, -146),
            Label(words, TextStyle.Body.Sized(38), 360, 220).At(0, 6));

    private void ShowAimLesson()
    {
        // Kept in a field because it is not part of the group, and HideGuiObj has to fade and
        // destroy it separately.
        shouzhi = Templates.Instantiate(FingerHint, Controller.DownObject).At(0, 4.5f);
        Say(SmallDialogue);
    }

    private void ShowSwapLesson()
    {
        finger.Active = true;
        Light(0, Controller.SwapArea, diameter: 600);
        Say(WideDialogue);
    }

    private void ShowBankShotLesson()
    {
        zhezhao.Active = level3.Active = true;
        // Lifted for this lesson; HideGuiObj puts it back to null once its fade is over.
        Controller.GameOverMove3.SortingOrder = Depth.Speaker;
        // Without a bank shot on the board, the lesson is only spoken.
        if (FindBankShot() is { } path)
            level3.With(Demonstration([.. path.Points.Select(level3.ToLocal)], ReadyQueue.ReadyBubble1?.key));
        Say(SmallDialogue);
    }

    private void ShowBoosterLesson()
    {
        // Needs TaughtSlot to be set before the lesson is shown.
        PointAt(0, TaughtSlot!.Node, diameter: 210);
        Say(WideDialogue);
    }

    private void ShowChargeLesson()
    {
        jiantouup.Active = true;
        Say(SmallDialogue);
    }

    private void ShowBucketLesson()
    {
        PointAtBuckets();
        Say(WideDialogue, part: 1);
    }

    private void PointAtBuckets()
    {
        // A bucket's index is also its spotlight's. Buckets whose flag is gone from untapped lose
        // their light and arrow, so a repeated call narrows the hint to those still left.
        foreach (var (i, bucket) in Controller.Buckets.Index())
        {
            if (untapped.HasFlag(bucket.Skill)) PointAt(i, bucket.Node, diameter: 260);
            else zhezhaoyuan[i].Active = jiantou[i].Active = false;
        }
    }

    private void ShowBoosterHint(SkillManager slot)
    {
        boosterHint.Active = true;
        boosterHint.LocalPosition = Node.ToLocal(slot.Node.WorldPosition) + new Vector2(0, 66);
    }

    private void Light(int spotlight, Node target, float diameter)
    {
        // The spotlights are children of the mask, so it must be active for one to show. Other
        // spotlights stay as they were.
        zhezhao.Active = zhezhaoyuan[spotlight].Active = true;
        zhezhaoyuan[spotlight].Sized(diameter).WorldPosition = target.WorldPosition;
    }

    private void PointAt(int spotlight, Node target, float diameter)
    {
        Light(spotlight, target, diameter);
        // Light has to come first, because the arrow is placed from the spotlight's new position.
        // Its tip lands on the upper edge: 105 above the centre for a diameter of 210.
        jiantou[spotlight].At(zhezhaoyuan[spotlight].Position + new Vector2(0, diameter / 2)).Active = true;
    }

    private void Say(Func<string, Node> dialogue, int part = 0)
    {
        foreach (var said in duihuaObj.Children) said.Hidden().Destroy();
        // A lesson with fewer strings than the part asked for gets an empty box, not an exception.
        var box = dialogue(GetString().ElementAtOrDefault(part) ?? "").Named("Dialogue");
        duihuaObj.With(box);
        box.PopIn();
        Reveal(duihuaObj);
    }

    private void Reveal(Node part)
    {
        part.Active = guidGameObj.Active = true;
        // Stops a fade-out that is still running, which would otherwise work against the new fade
        // and then switch the group off.
        guidGameObj.KillTweens();
        guidGameObj.Faded(0).Tween().FadeTo(1, FadeSeconds);
    }

    private void ClearOverlay()
    {
        // Arrows are direct children of the group, but spotlights sit one level down under the
        // mask and must be added by hand.
        foreach (var part in guidGameObj.Children.Concat(zhezhaoyuan)) part.Active = false;
    }

    private void HideGuiObj()
    {
        // OnComplete is bound to the node itself, so clearing the field on the next line does not
        // disturb the fade, and a second call skips it.
        shouzhi?.Tween().FadeTo(0, FadeSeconds).OnComplete(shouzhi.Destroy);
        shouzhi = null;
        guidGameObj.KillTweens();
        // The group stays active until the fade ends, so IsFading holds meanwhile.
        guidGameObj.Tween().FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            guidGameObj.Active = false;
            Controller.GameOverMove3.SortingOrder = null;
        });
    }
}

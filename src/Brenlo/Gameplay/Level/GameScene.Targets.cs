using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The elves that the level is about, and the dots' extra pop.
public sealed partial class GameScene
{
    private const float TargetIconScale = 0.4f;

    /// <summary>How many freed elves are still on their way to the counter.</summary>
    private int iNowMoveTargetNum;

    /// <summary>How many elves have been freed.</summary>
    public int iHarvestNum { get; private set; }

    private int ArrivedTargets => iHarvestNum - iNowMoveTargetNum;

    /// <summary>A bubble is gone. If it held an elf, that flies to the counter.</summary>
    public void RemoveTarget(BubbleObj obj)
    {
        if (!obj.IsElf) return;
        var elf = ElfView.Take(obj, topUI);
        elf.Node.Scaled(PixelsPerUnit).WorldPosition = obj.Node.WorldPosition;
        elf.Fly();
        MoveToTarget(elf.Node);
    }

    /// <summary>The dots of a popped bubble fly to another in view, and pop that too.</summary>
    public void RemoveGuandian(BubbleObj bubble)
    {
        const int Flight = 20;
        var candidates = Pan.BubblesInView().FindAll(other => other.bubbleType.IsColour && other.TopKey == TopLayer.None);
        if (candidates.Count < 2) return;
        var chosen = candidates[Rng.Range(0, candidates.Count - 1)];
        var dots = Effects.PlayEff3(bubble.point, "FX/Skill/fx_dost_fly");
        dots.Tween().MoveToWorld(Board.WorldPositionOf(chosen.point), GameManager.removeTime * Flight).OnComplete(dots.Destroy);
        chosen.SetRemoveIndex(Flight);
        chosen.RemoveBubble();
        Removals.CheckFall(Flight + 5);
    }

    private static void MubiaoIconAni(Node obj) => Bounce(obj, from: 0.64f, peak: 0.8f, trough: 0.2f, rest: TargetIconScale);

    /// <summary>
    /// The counter shows the head of an elf, as the banner speaks of elves to free; where there is cash, each elf on the board
    /// holds a pig as well, which it leaves behind when it flies to the counter.
    /// </summary>
    private void InitTargets()
    {
        ShowTargets();
        if (!ZolvoAppEnvironment.isFake) return;
        targetImg.Picture = Resources.Picture("Common/game_icon_elf_1_fake");
        targetImg.SetNativeSize();
    }

    private void ShowTargets() =>
        targetText.Value = $"{Math.Min(ArrivedTargets, Definition.iLevelCount)}/{Definition.iLevelCount}";

    private void MoveToTarget(Node elf)
    {
        const float PixelsPerSecond = 400, ShortestWay = 250;
        Sound("ui_save");
        iHarvestNum++;
        iNowMoveTargetNum++;
        var from = elf.LocalPosition;
        var to = topUI.ToLocal(targetImg.Node.WorldPosition);
        var seconds = MathF.Max(Vector2.Distance(from, to), ShortestWay) / PixelsPerSecond;
        Throb(elf, (Delay: 0, Scale: 300, Seconds: 0.3f), (0.1f, 120, 0.3f), (0.2f, 130, 0.2f), (0.3f, 100, 0.1f));
        elf.Tween()
            .Delay(0.2f)
            .Along(Arc(from, to, 3), PathType.CatmullRom, seconds, Ease.InQuad)
            .OnComplete(() => TargetMoveEnd(elf));
    }

    private void TargetMoveEnd(Node elf)
    {
        iNowMoveTargetNum--;
        elf.Destroy();
        ShowTargets();
        MubiaoIconAni(targetImg.Node);
        Effects.PlayEffByUI(targetImg.Node, CounterSparkle);
        Sound("ui_collect");
    }
}

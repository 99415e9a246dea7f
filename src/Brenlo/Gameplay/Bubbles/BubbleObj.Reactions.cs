using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// How bubbles answer a shot that lands beside them, a pop beside them, and the end of a turn.
public sealed partial class BubbleObj
{
    private const int TurnsPerSpiderAttack = 3;
    private const int WebsPerAttack = 3;

    /// <summary>The turns that a spider has waited since its last attack.</summary>
    private int zhizhuIndex;

    /// <summary>A colour that dye and webs take hold of.</summary>
    private bool IsPlainColour => bubbleType.IsColour && !IsElf;

    /// <summary>Area effects and reactions leave unbreakable bubbles alone.</summary>
    public bool GetCanChecRemove() => objKey != BubbleKey.II;

    /// <summary>Sets off the neighbours of this shot, which has just landed.</summary>
    /// <param name="isRemoveSlef">The shot made no group, so glass, spikes and wood destroy it.</param>
    public void CheckGorundByHit(bool isRemoveSlef)
    {
        if (Board.iSkill4Count != 0) return;
        CheckTopGorundByHit();
        var isTaken = false;
        foreach (var (trait, reaction, takesShot) in TraitEffects.WhenAShotLands)
        {
            var met = reaction switch
            {
                ShotReaction.Breaks => RemoveNeighbours(trait),
                ShotReaction.GoesOff => SetOffNeighbours(trait),
                ShotReaction.Pierces => isRemoveSlef && Pierces(trait),
                ShotReaction.Dyes => Dyes(trait),
                _ => false,
            };
            isTaken |= met && takesShot;
        }

        if (!isRemoveSlef || !isTaken) return;
        iRemoveIndex = 0;
        RemoveBubble();
    }

    /// <summary>The bubble's own turn, once after each shot.</summary>
    public void UpFunction()
    {
        if (Board.iSkill4Count != 0) return;
        if (iAttributes == Trait.Changing) RandomBubble();
        if (HasDoor) ChangeMen();
        if (TopKey == TopLayer.Chain) CheckL();
        if (bubbleType == BubbleKind.Spider) Checkzhizhu();
    }

    /// <summary>The bubble in a cell, unless effects cannot touch it.</summary>
    private static BubbleObj? CheckBox(Point cell) =>
        Board.BubbleAt(cell) is { state: BubbleState.None } bubble && bubble.GetCanChecRemove() ? bubble : null;

    /// <summary>The bubbles in those cells that effects can touch, each looked up when its turn comes.</summary>
    private static IEnumerable<BubbleObj> InReach(IEnumerable<Point> cells) => cells.Select(CheckBox).OfType<BubbleObj>();

    private IEnumerable<BubbleObj> Neighbours() => InReach(Board.GetAround(point));

    private IEnumerable<BubbleObj> Neighbours(Trait trait) => Neighbours().Where(bubble => bubble.iAttributes == trait);

    /// <summary>Tells whether there were any.</summary>
    private bool RemoveNeighbours(Trait trait)
    {
        var found = Neighbours(trait).ToList();
        foreach (var bubble in found) bubble.RemoveBubble();
        return found.Count > 0;
    }

    /// <summary>Pops the neighbours whose popping keeps the combo going, and tells whether there were any.</summary>
    private bool SetOffNeighbours(Trait trait)
    {
        var any = RemoveNeighbours(trait);
        Removals.isCombo |= any;
        return any;
    }

    /// <summary>Spikes: the shot bursts on them.</summary>
    private bool Pierces(Trait trait)
    {
        var isPierced = Neighbours(trait).Any();
        if (isPierced) Sound("b_spikey");
        return isPierced;
    }

    /// <summary>Dye: paints around itself in the shot's colour.</summary>
    private bool Dyes(Trait trait)
    {
        var any = false;
        foreach (var dye in Neighbours(trait).Where(dye => dye.GetChangeColor()))
        {
            dye.BubbleRanse(key);
            any = true;
        }
        return any;
    }

    /// <summary>Sets off the neighbours of this bubble, which is popping.</summary>
    private void CheckGorundByRemove()
    {
        CheckTopGorundByRemove();
        if (bubbleType.IsColour) CheckJingXiang();
    }

    /// <summary>The mirrors beside this bubble take its colour.</summary>
    private void CheckJingXiang()
    {
        foreach (var mirror in Neighbours(Trait.Mirror).Where(mirror => mirror.GetChangeColor()))
        {
            mirror.Become(bubbleType.ColourKey);
            mirror.PlayEff("FX/Function/fx_jingxiang");
            Sound("b_jingxiang");
        }
    }

    /// <summary>Dye: paints its neighbours, the six points of a star beyond them, and itself.</summary>
    private void BubbleRanse(string shotKey)
    {
        var colour = BubbleKinds.ColourKeys.Contains(shotKey) ? shotKey : Board.GetRandomKey();
        PlaySkillEff($"fx_skill_ranse_remove_{(int)BubbleKinds.Of(colour)}");
        var (row, col) = point;
        Point[] cells =
        [
            .. Board.GetAround(point),
            new(row, col - 2), new(row, col + 2),
            new(row - 2, col - 1), new(row - 2, col + 1),
            new(row + 2, col - 1), new(row + 2, col + 1),
        ];
        foreach (var bubble in InReach(cells).Where(bubble => bubble.IsPlainColour && !bubble.IsSkill)) bubble.Become(colour);
        Become(colour);
    }

    private void RandomBubble()
    {
        PlayEff("FX/Function/fx_bianse");
        Recolour(Board.GetRandomKey() + "1");
    }

    /// <summary>Spider: on every third turn that it spends in view, throws webs over some bubbles.</summary>
    private void Checkzhizhu()
    {
        if (point.X < Pan.FirstVisibleRow || ++zhizhuIndex < TurnsPerSpiderAttack) return;
        zhizhuIndex = 0;
        zhizhuObj?.Play("attack", onComplete: SwitchZhiZhu);
        var prey = Pan.BubblesInView().FindAll(bubble => bubble.IsPlainColour && bubble.TopKey == TopLayer.None);

        // The last of them is spared, unless it is the only one.
        for (var i = 0; i < Math.Min(WebsPerAttack, prey.Count); i++) ThrowWeb(prey[Rng.Range(0, prey.Count - 1)]);
    }

    private void ThrowWeb(BubbleObj target)
    {
        const float Flight = GameManager.removeTime * 15;
        var cell = target.point;
        var web = Effects.PlayEff3(point, "FX/Function/bubble_infect").Scaled(0);
        web.Tween().ScaleTo(1, Flight).MoveToWorld(Board.WorldPositionOf(cell), Flight).Delay(0.1f).OnComplete(() =>
        {
            web.Destroy();
            // The player may have shot it down meanwhile.
            if (Board.BubbleAt(cell) == target) target.InitTop(target.mBubbleData with { key = TopLayer.Web, isTopData = true });
        });
    }
}

using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// What a bubble does to the board when it pops. All delays are in units of GameManager.removeTime.
public sealed partial class BubbleObj
{
    private bool removeBySkillCount4;

    /// <summary>Removes what can be touched in those cells. Without a delay, each bubble keeps its own.</summary>
    private static void RemoveAll(IEnumerable<Point> cells, int? delay = null)
    {
        foreach (var bubble in InReach(cells))
        {
            bubble.iRemoveIndex = delay ?? bubble.iRemoveIndex;
            bubble.RemoveBubble();
        }
    }

    private void CheckRemove()
    {
        switch (iAttributes)
        {
            case Trait.PlusThree: RemoveAddMove(); break;
            case Trait.MinusThree: RemoveCutMove(); break;
            default:
                if (TraitEffects.Of(iAttributes) is { } effect) GoOff(effect);
                break;
        }
        if (isSkillCount4) RemoveSkill4Count();
        else if (isSkillCount3) GoOff(TraitEffects.SevenRows);
        else UseEachSkill();
        switch (Prop)
        {
            case Prop.Bomb: GoOff(TraitEffects.Bomb); break;
            case Prop.Arrow: RemoveProp2(); break;
            case Prop.ColourElf: RemoveProp3(); break;
        }
        if (TopKey == TopLayer.Dots) Controller.RemoveGuandian(this);
    }

    private void UseEachSkill()
    {
        foreach (var skill in Skills.Each()) GoOff(TraitEffects.Of(skill));
    }

    /// <summary>Plays an area effect from this bubble's cell, as its description in <see cref="TraitEffects"/> has it.</summary>
    private void GoOff(AreaEffect effect)
    {
        if (effect.Sound is { } sound) Sound(sound);
        if (effect.Shakes) GameScene.CameraShake();
        if (effect.Look is { } look) Effects.PlayEff2(point, look, effect.LookType, isCenter: effect.IsCentred);
        if (effect.Backdrop is { } backdrop) Effects.PlayEff2(point, backdrop, EffectType.OverScreen);
        var last = 0;
        foreach (var stroke in effect.Reach(Board, point))
        {
            if (stroke.Delay is { } delay && InReach(stroke.Cells).Any()) last = delay;
            RemoveAll(stroke.Cells, stroke.Delay);
        }
        if (effect.FallCheck is { } fallCheck) Removals.CheckFall(fallCheck(last));
    }

    private void RemoveAddMove() => ChangeMoves(isAddMove: true);

    private void RemoveCutMove() => ChangeMoves(isAddMove: false);

    private void ChangeMoves(bool isAddMove)
    {
        if (Controller.GetGameWin()) return;
        Sound("b_fettle_ball");
        PlayRemoveEff("FX/GameScene/fx_+-3qiu_remve", removetime: 0.8f);
        Controller.Operation(this, isAddMove);
    }

    /// <summary>All four skills together: sweep everything in view.</summary>
    private void RemoveSkill4Count()
    {
        Sound("skill_super_2");
        PlaySkillEff("fx_4skill_light", EffectType.OverScreen);
        var cells = GameManager.CellsOfRows(Pan.FirstVisibleRow, Pan.GetMaxRow());
        foreach (var bubble in InReach(cells)) bubble.removeBySkillCount4 = true;
        RemoveAll(cells, delay: 20);
        Removals.CheckFall(25);
    }

    /// <summary>Magic arrow: has done all its work in flight.</summary>
    private static void RemoveProp2()
    {
    }

    /// <summary>Colour elf: pops every bubble in view of the colour that it struck or, failing that, touches.</summary>
    private void RemoveProp3()
    {
        Sound("skill_super_4");
        var sample = hitBubble is { bubbleType.IsColour: true }
            ? hitBubble
            : Neighbours().FirstOrDefault(bubble => bubble.bubbleType.IsColour);
        var colour = sample?.bubbleType ?? BubbleKinds.Of(Board.GetRandomKey());
        var chosen = Pan.BubblesInView().FindAll(bubble => bubble.bubbleType == colour);
        foreach (var bubble in chosen) bubble.PlayRemoveEff("FX/Prop/fx_mofa_elf_select", removetime: 0.8f);
        RemoveAll(chosen.Select(bubble => bubble.point), delay: 10);
        Removals.CheckFall(chosen.Count > 0 ? 25 : 20);
    }
}

using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// What a bubble does to the board when it pops. All delays are in units of GameManager.removeTime.
public sealed partial class BubbleObj
{
    private const int WoodBeamRows = 5;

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
            case Trait.Fire: RemoveHuoQiu(); break;
            case Trait.Lightning: RemoveShanDian(); break;
            case Trait.Ice: RemoveBing(); break;
            case Trait.Wood: RemoveMu(); break;
            case Trait.Laser: RemoveBBB(); break;
        }
        if (isSkillCount4) RemoveSkill4Count();
        else if (isSkillCount3) RemoveSkill3Count();
        else UseEachSkill();
        switch (Prop)
        {
            case Prop.Bomb: RemoveProp1(); break;
            case Prop.Arrow: RemoveProp2(); break;
            case Prop.ColourElf: RemoveProp3(); break;
        }
        if (TopKey == TopLayer.Dots) Controller.RemoveGuandian(this);
    }

    private void UseEachSkill()
    {
        if (GetSkill(Skill.Lightning)) RemoveShanDian();
        if (GetSkill(Skill.Fire)) RemoveHuoQiu();
        if (GetSkill(Skill.Wood)) RemoveMu();
        if (GetSkill(Skill.Ice)) RemoveBing();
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

    /// <summary>Lightning: pops its whole row.</summary>
    private void RemoveShanDian()
    {
        Sound("b_lightning");
        GameScene.CameraShake();
        PlaySkillEff("fx_skill_zap_remove", isCenter: true);
        RemoveAll(GameManager.CellsOfRows(point.X, point.X));
        Removals.CheckFall(5);
    }

    /// <summary>Fire: burns through two rings, one after the other.</summary>
    private void RemoveHuoQiu()
    {
        Sound("b_fire");
        PlaySkillEff("fx_skill_fire_remove");
        RemoveAll(Board.GetAround(point), delay: 10);
        RemoveAll(Board.GetAnimList2(point), delay: 15);
        Removals.CheckFall(20);
    }

    /// <summary>Ice: pops its neighbours.</summary>
    private void RemoveBing()
    {
        Sound("b_bingshuang");
        GameScene.CameraShake();
        PlaySkillEff("fx_skill_ice_remove");
        RemoveAll(Board.GetAround(point));
    }

    /// <summary>Wood: grows straight up, through one cell of each row in line with it and two of each row between.</summary>
    private void RemoveMu()
    {
        const int DelayPerRow = 5;
        Sound("b_wood");
        PlaySkillEff("fx_skill_wood_remove");
        var lastStep = 1;
        for (var step = 1; step <= WoodBeamRows; step++)
        {
            var above = point with { X = point.X - step };
            Point[] cells = step % 2 == 0 ? [above] : [above, above with { Y = GameManager.DiagonalColumn(point) }];
            if (InReach(cells).Any()) lastStep = step;
            RemoveAll(cells, DelayPerRow * step);
        }
        Removals.CheckFall(DelayPerRow * (lastStep + 1));
    }

    /// <summary>Laser: pops its neighbours.</summary>
    private void RemoveBBB()
    {
        Sound("sfx_laser");
        GameScene.CameraShake();
        PlayRemoveEff("FX/Skill/fx_skill_jiguang_remove");
        RemoveAll(Board.GetAround(point), delay: 3);
        Removals.CheckFall(8);
    }

    /// <summary>Three skills together: sweep seven rows.</summary>
    private void RemoveSkill3Count()
    {
        GameScene.CameraShake();
        PlaySkillEff("fx_3skill_remove2", isCenter: true);
        PlaySkillEff("fx_3skill_bg", EffectType.OverScreen);
        RemoveAll(GameManager.CellsOfRows(point.X - 3, point.X + 3), delay: 3);
        Removals.CheckFall(8);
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

    /// <summary>Bomb: pops two rings at once.</summary>
    private void RemoveProp1()
    {
        Sound("item_boom");
        GameScene.CameraShake();
        RemoveAll([.. Board.GetAround(point), .. Board.GetAnimList2(point)]);
        Removals.CheckFall(8);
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

/*
 * Dresses a bubble from its kind and plays its pop. Init reads the table first and then calls
 * InitRes, which strips the old look before it adds the new one, because the objects are pooled
 * and reused. Skills, dots and doors from the other parts of the class attach through AddFx too,
 * so they share one list and one limit. RemoveFx gives all of it back, on a new look, a change of
 * skills or a return to the pool. Popping goes through PlayRemoveEff, whose effects are played by
 * Effects and not kept in that list.
 */
using System.Collections.Frozen;
using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// How a bubble looks and sounds, at rest and when it pops.
public sealed partial class BubbleObj
{
    /// <summary>
    /// Four skills fill this exactly. An arrow set up with its entry effect holds three, and the
    /// one added at launch is the fourth.
    /// </summary>
    private const int MostEffects = 4;
    private const string PlainPop = "FX/Remove/fx_pop_remove";
    private const string MagicLight = "FX/Prop/fx_mofa_light";
    private const string SpiderEffect = "FX/Skill/fx_skill_zhizhu";

    /// <summary>
    /// Must stay above Looks, whose initialiser reads it: static fields are set in textual order,
    /// so it would still be null there.
    /// </summary>
    private static readonly FrozenDictionary<Skill, string> SkillLooks = new Dictionary<Skill, string>
    {
        [Skill.Lightning] = "FX/Skill/fx_skill_zap",
        [Skill.Fire] = "FX/Skill/fx_skill_fire",
        [Skill.Wood] = "FX/Skill/fx_skill_wood",
        [Skill.Ice] = "FX/Skill/fx_skill_ice",
    }.ToFrozenDictionary();

    /// <summary>
    /// A kind without an entry gets no extra effects and the plain pop.
    /// </summary>
    private static readonly FrozenDictionary<BubbleKind, Look> Looks = new Dictionary<BubbleKind, Look>
    {
        [BubbleKind.Air] = new(Pop: "FX/Remove/fx_kongqi_remove", Sound: "b_air"),
        [BubbleKind.Spike] = new(Pop: "FX/Remove/fx_tieci_remove", Sound: "b_spikey"),
        [BubbleKind.Guardian] = new(Pop: "FX/Remove/fx_guadian_remove", Sound: "b_guadian"),
        [BubbleKind.Glass] = new(Pop: "FX/Remove/fx_bing_remove", Sound: "b_ice"),
        [BubbleKind.Fire] = new(Resting: SkillLooks[Skill.Fire]),
        [BubbleKind.Lightning] = new(Resting: SkillLooks[Skill.Lightning], Pop: "FX/Remove/fx_shitou_remove", Sound: "b_stone"),
        [BubbleKind.Ice] = new(Resting: SkillLooks[Skill.Ice]),
        [BubbleKind.Wood] = new(Resting: SkillLooks[Skill.Wood]),
        [BubbleKind.Bomb] = new(Entry: "FX/Prop/fx_prop4", Pop: "FX/Prop/fx_boom"),
        [BubbleKind.Arrow] = new(Resting: "FX/Prop/fx_mofa_jian_64", Entry: "FX/Prop/fx_prop5"),
        [BubbleKind.ColourElf] = new(
            Resting: "FX/Prop/fx_mofa_elf_64", Entry: "FX/Prop/fx_prop6", Pop: "FX/Prop/fx_mofa_elf_remove", PopSeconds: 0.8f),
        [BubbleKind.Dye] = new(Resting: "FX/Skill/fx_skill_ranse"),
        [BubbleKind.Laser] = new(Resting: "FX/Skill/fx_skill_jiguang"),
    }.ToFrozenDictionary();

    private readonly List<Node> ObjFX = [];
    private PoolObject? ObjPoolFX;
    private ElfView? elfObj;
    private Rig? zhizhuObj;

    /// <summary>Swells into view. Only its picture moves.</summary>
    public void PopIn() => render.Node.Scaled(0.2f).Tween().ScaleTo(1, 0.2f, Ease.OutBack);

    private void InitRes(bool shootEndCreate)
    {
        // The order matters: InitRes also clears the top layer, so InitTop has to come after Init,
        // or its picture and rig would be lost.
        RemoveFx();
        // Undoes the turn that AddMofajian gives an arrow.
        Node.Scaled(1).Rotated(0);
        RemoveTop();
        ShowPicture();
        if (IsElf)
        {
            if (!IsBigElfLimb) elfObj = ElfView.Take(this, FXParent).Idle();
            return;
        }
        if (bubbleType == BubbleKind.Spider)
        {
            zhizhuObj = AddFx(SpiderEffect)?.Get<Rig>();
            SwitchZhiZhu();
        }
        if (!Looks.TryGetValue(bubbleType, out var look)) return;
        if (look.Resting != null) AddFx(look.Resting);
        if (bubbleType == BubbleKind.Lightning) AddFx(MagicLight);
        if (look.Entry == null) return;
        AddFx(MagicLight)?.SetScale(Diameter);
        // A shot that has just landed keeps the light but does not repeat its entry.
        if (!shootEndCreate) AddFx(look.Entry);
    }

    private void ShowPicture()
    {
        // The index is the table's number less one, so a 0 there becomes -1 and yields no picture
        // instead of an exception.
        render.Picture = IsBigElfLimb ? null : ResManage.Instance?.bubbles.ElementAtOrDefault(bubbleImg);
        render.Node.SortingOrder = bubbleType == BubbleKind.BigElf ? Depth.BigElf : Depth.Bubble;
    }

    /// <summary>Attaches an effect for as long as the bubble stays what it is; null when it has too many already.</summary>
    private Node? AddFx(string path)
    {
        // Callers must allow for null, as the effect is then silently left out.
        if (ObjFX.Count == MostEffects) return null;
        ObjFX.Add(Templates.Instantiate(path, FXParent));
        return ObjFX[^1];
    }

    /// <summary>Attaches an effect that is needed often enough to be pooled.</summary>
    private void AddPoolFx(string path)
    {
        ObjPoolFX = GameObjectManager.GetPoolObject(path, FXParent);
        // A pooled effect may still have the place and scale of its last use.
        ObjPoolFX.Node.At(0, 0).Scaled(1);
    }

    private void RemoveFx()
    {
        // The spider and door rigs sit on nodes of this list, so their fields are cleared below;
        // later calls to play them then do nothing, which also ends the spider's idle loop.
        foreach (var effect in ObjFX) effect.Hidden().Destroy();
        ObjFX.Clear();
        if (ObjPoolFX != null) GameObjectManager.DestroyPoolObject(ObjPoolFX);
        if (elfObj != null) GameObjectManager.DestroyPoolObject(elfObj);
        ObjPoolFX = elfObj = null;
        zhizhuObj = door = null;
    }

    /// <summary>Turns a magic arrow to where it flies.</summary>
    private void AddMofajian(Vector2 direction)
    {
        AddFx("FX/Prop/fx_mofajian");
        Node.Rotation = AimPath.DegreesFromUp(direction);
    }

    /// <summary>
    /// Picks the next idle pose and calls itself when that ends: 0 to 29 is static, 30 to 59 pose1,
    /// the rest pose2.
    /// </summary>
    private void SwitchZhiZhu() =>
        zhizhuObj?.Play(Rng.Range(0, 100) switch { < 30 => "static", < 60 => "pose1", _ => "pose2" }, onComplete: SwitchZhiZhu);

    private void PlayEff(string path) => Effects.PlayEff(this, path);

    private void PlaySkillEff(string name, EffectType type = EffectType.AtCell, bool isCenter = false) =>
        Effects.PlayEff2(point, "FX/Skill/" + name, type, isCenter: isCenter);

    private void PlayRemoveEff(string path, float removetime = EffManager.Lifetime) =>
        Effects.PlayEff2(point, path, EffectType.AtOnce, removetime);

    /// <summary>
    /// The first match wins, so the four-skill sweep overrides even a colour's own pop. A kind
    /// whose look has no Pop, such as Fire, falls to the plain one without a sound, while Bomb has
    /// a Pop but no sound.
    /// </summary>
    private void PlayRemoveEff()
    {
        if (removeBySkillCount4) Effects.PlayEff4(this, "FX/Skill/fx_4skill_ball");
        else if (bubbleType.IsColour) PlayColourPop();
        else if (bubbleType == BubbleKind.BigElf) Effects.PlayRemoveEffBySkeleton(point, "FX/Remove/bigElf_remove");
        else if (bubbleType == BubbleKind.Spider) Effects.PlayRemoveEffBySkeleton(point, SpiderEffect, "remove");
        else if (Looks.GetValueOrDefault(bubbleType) is not { Pop: { } pop } look) Effects.PlayRemoveEff(point, PlainPop);
        else
        {
            PlayRemoveEff(pop, look.PopSeconds);
            if (look.Sound != null) Sound(look.Sound);
        }
    }

    private void PlayColourPop()
    {
        // The effect's path ends in the enum member's name in lower case, so renaming a colour
        // changes which effect is looked up.
        var pop = $"{PlainPop}_{bubbleType.ToString().ToLowerInvariant()}";
        if (isShootRemove) Effects.PlayEff4(this, "FX/Remove/fx_end_pop_boom");
        // A ready bubble has no cell, so its pop is placed by the bubble itself; others use their
        // point, which still holds after they leave the cell.
        if (mBubbleData.isReadyBubble) Effects.PlayRemoveEff(this, isShootRemove ? pop : PlainPop);
        else Effects.PlayRemoveEff(point, pop);
        Sound("b_boom");
    }

    /// <param name="Resting">Plays for as long as the bubble lives.</param>
    /// <param name="Entry">Plays when the ready bubble is turned into this booster.</param>
    /// <param name="Pop">In place of the plain pop.</param>
    private sealed record Look(
        string? Resting = null, string? Entry = null, string? Pop = null, string? Sound = null,
        float PopSeconds = EffManager.Lifetime);
}

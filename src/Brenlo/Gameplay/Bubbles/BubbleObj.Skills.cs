namespace Brenlo.Gameplay;

// What a shot can carry: any of the four charged skills, or one booster.
public sealed partial class BubbleObj
{
    public Skill Skills { get; private set; }

    public Prop Prop { get; private set; }

    /// <summary>It carries a skill or is a booster.</summary>
    public bool IsSkill => GetIsSkill() || GetUseProp();

    /// <summary>Three skills together act as one sweep.</summary>
    public bool isSkillCount3 => Skills.Count == 3;

    /// <summary>So do all four, as a greater one.</summary>
    public bool isSkillCount4 => Skills.Count == 4;

    public bool GetSkill(Skill skill) => Skills.HasFlag(skill);

    /// <summary>It carries any skill.</summary>
    public bool GetUseSkill() => Skills != Skill.None;

    /// <inheritdoc cref="GetUseSkill"/>
    public bool GetIsSkill() => GetUseSkill();

    public bool GetProp(Prop prop) => Prop == prop;

    public bool GetUseProp() => Prop != Prop.None;

    /// <summary>Gives it exactly these skills, and shows them.</summary>
    public void SetSkill(Skill skills)
    {
        if (Skills == skills) return;
        Skills = skills;
        RemoveFx();
        foreach (var skill in skills.Each()) AddFx(SkillLooks[skill]);
    }

    /// <summary>Adds a skill with a flash.</summary>
    public void ChangeToSkill(Skill skill)
    {
        SetSkill(Skills | skill);
        PlayEff("FX/Skill/fx_skill_juneng");
    }

    public void SetProp(Prop prop)
    {
        Prop = prop;
        if (prop == Prop.Arrow) mCollider.Radius = BoardRadius;
    }
}

namespace Brenlo.Gameplay;

/// <summary>The controls of a level that a lesson can open and close.</summary>
[Flags]
public enum Gate
{
    None = 0,

    /// <summary>The lightning bucket, and the lightning booster.</summary>
    UseSkill1 = Skill.Lightning,
    UseSkill2 = Skill.Fire,
    UseSkill3 = Skill.Wood,
    UseSkill4 = Skill.Ice,

    /// <summary>The bomb.</summary>
    UseProp1 = 1 << 4,

    /// <summary>The magic arrow.</summary>
    UseProp2 = 1 << 5,

    /// <summary>The colour elf.</summary>
    UseProp3 = 1 << 6,

    UsePause = 1 << 7,
    ShootBubble = 1 << 8,
    ChangeBubble = 1 << 9,
    All = (1 << 10) - 1,
}

public static class Gates
{
    extension(Skill skills)
    {
        /// <summary>The gates of those skills' buckets.</summary>
        public Gate Gate => (Gate)skills;
    }
}

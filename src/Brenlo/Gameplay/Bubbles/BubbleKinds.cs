namespace Brenlo.Gameplay;

/// <summary>What a bubble is: the bubble table's "type". Bubbles match when they are of one kind.</summary>
public enum BubbleKind
{
    Red = 1, Yellow, Blue, Green, Violet,
    Mirror, Air, Stone, Spike, Guardian, Glass, Fire, Lightning, Ice, Wood, BigElf,
    Bomb, Arrow, ColourElf,
    Dye, Spider, Unbreakable, Laser,
}

/// <summary>What a bubble does: the bubble table's "attributes".</summary>
public enum Trait
{
    None,

    /// <summary>Takes another colour every turn.</summary>
    Changing,

    /// <summary>Takes the colour of a bubble that pops beside it.</summary>
    Mirror,

    /// <summary>Pops when a shot flies through it.</summary>
    Air,

    /// <summary>Bursts a shot that lands beside it without a match.</summary>
    Spike,

    /// <summary>Holds bubbles up as the top row does.</summary>
    Guardian,

    /// <summary>Breaks when a shot lands beside it, and takes a shot without a match along.</summary>
    Glass,

    PlusThree,
    MinusThree,

    /// <summary>Paints its surroundings in the colour of a shot that lands beside it.</summary>
    Dye,

    Fire,
    Lightning,
    Ice,
    Wood,
    Laser = 32,
    Elf = 100,
    BigElf,
}

public enum BubbleState
{
    /// <summary>In a cell, in the queue or in flight.</summary>
    None,

    /// <summary>About to pop.</summary>
    Remove,

    Fall,

    /// <summary>Caught, or gone.</summary>
    Destroy,
}

/// <summary>The charged skills that a shot carries, in the order of their buckets.</summary>
[Flags]
public enum Skill { None = 0, Lightning = 1, Fire = 2, Wood = 4, Ice = 8, All = Lightning | Fire | Wood | Ice }

/// <summary>The booster that a shot has been turned into.</summary>
public enum Prop { None, Bomb, Arrow, ColourElf }

/// <summary>The keys of what can lie over a bubble.</summary>
public static class TopLayer
{
    public const string None = "";
    public const string Cloud = "S";
    public const string Chain = "L";
    public const string Lock = "Suo";
    public const string Web = "Wang";
    public const string Dots = "YunDian";
    public const string OpenDoor = "Men";
    public const string ClosedDoor = "Men1";
}

/// <summary>Conversions between keys, kinds and skills.</summary>
public static class BubbleKinds
{
    /// <summary>The keys of the plain colours, from <see cref="BubbleKind.Red"/> on.</summary>
    public static readonly IReadOnlyList<string> ColourKeys = ["A", "B", "C", "D", "E"];

    /// <summary>The skills of the buckets 1 to 4.</summary>
    public static readonly IReadOnlyList<Skill> Skills = [Skill.Lightning, Skill.Fire, Skill.Wood, Skill.Ice];

    public static BubbleKind Of(string key) => (BubbleKind)DataBubble.Instance.GetInt(key, BubbleType.type);

    extension(BubbleKind kind)
    {
        public bool IsColour => kind is >= BubbleKind.Red and <= BubbleKind.Violet;

        public string ColourKey => ColourKeys[kind - BubbleKind.Red];
    }

    extension(Skill skills)
    {
        public int Count => int.PopCount((int)skills);

        public IEnumerable<Skill> Each() => Skills.Where(skill => skills.HasFlag(skill));
    }
}

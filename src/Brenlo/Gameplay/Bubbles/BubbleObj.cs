using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>A bubble: in a cell, waiting in the shooter, in flight, falling or popping.</summary>
public sealed partial class BubbleObj : Component
{
    /// <summary>How many shots the ice skill gives for one move.</summary>
    public const int IceShots = 3;

    /// <summary>Wider than a bubble, because the aim is a line: the excess stands for the shot's own width.</summary>
    private const float BoardRadius = 0.4f;

    private const float ReadyRadius = 0.18f;

    private BubbleData mBubbleData;
    private BubbleKey objKey;
    private int bubbleImg;

    /// <summary>How long after its removal it pops, in units of <see cref="GameManager.removeTime"/>.</summary>
    private int iRemoveIndex;

    public BubbleState state { get; private set; }

    public string key => mBubbleData.key;

    /// <summary>Its cell; <see cref="Point.Nowhere"/> in the queue and in flight.</summary>
    public Point point => new(mBubbleData.row, mBubbleData.col);

    public BubbleKind bubbleType { get; private set; }

    public Trait iAttributes { get; private set; }

    /// <summary>For a landed shot, the bubble that it struck.</summary>
    public BubbleObj? hitBubble { get; set; }

    public bool IsElf => iAttributes is Trait.Elf or Trait.BigElf;

    public bool IsOnBoard => state == BubbleState.None && Board.BubbleAt(point) == this;

    /// <summary>One of the cells that a big elf covers beside its main one.</summary>
    private bool IsBigElfLimb => bubbleType == BubbleKind.BigElf && mBubbleData.i != 0;

    /// <summary>Takes a bubble from the pool. It is nothing yet until <see cref="Init"/>.</summary>
    public static BubbleObj Take(Node parent, Vector2 position) =>
        GameObjectManager.GetPoolObject(TemplatePath, parent).Node.At(position).Require<BubbleObj>();

    public BubbleData GetBubbleData() => mBubbleData;

    public BubbleState GetBubbleState() => state;

    public BubbleKind GetBubbleType() => bubbleType;

    public Trait GetAttributes() => iAttributes;

    /// <inheritdoc cref="iRemoveIndex"/>
    public void SetRemoveIndex(int index) => iRemoveIndex = index;

    /// <summary>Makes it the bubble that a record describes, with nothing left of what it was.</summary>
    /// <param name="shootEndCreate">It is a shot that has just landed.</param>
    public void Init(BubbleData data, bool shootEndCreate = false)
    {
        if (data.isReadyBubble) data.row = data.col = Point.Nowhere.X;
        else Node.Name = $"Bubble{data.row}_{data.col}";
        InitData(data);
        InitRes(shootEndCreate);
    }

    /// <summary>Makes it a new bubble of another key in the same place.</summary>
    public void Become(string newKey) => Init(mBubbleData with { key = newKey });

    /// <summary>Gives it another colour, and keeps its top layer and skills.</summary>
    public void Recolour(string newKey)
    {
        ReadTable(mBubbleData with { key = newKey });
        ShowPicture();
        iRemoveIndex = 0;
    }

    /// <summary>Readies a bubble of the queue to meet what lies on its way.</summary>
    public void Launch(Vector2 direction)
    {
        if (GetProp(Prop.Arrow)) AddMofajian(direction);
        else AddPoolFx("FX/GameScene/shot_trail");
        mCollider.Enabled = body.Enabled = true;
    }

    protected override void OnCreated() => mCollider.Entered += OnTriggerEnter;

    private void InitData(BubbleData data)
    {
        ReadTable(data);
        InitTopData(NoTop);
        state = BubbleState.None;
        Skills = Skill.None;
        Prop = Prop.None;
        hitBubble = null;
        bMenOpen = true;
        removeBySkillCount4 = false;
        iRemoveIndex = zhizhuIndex = overIndex = 0;
        Board.GetBox(point)?.SetBubble(this);

        var isAir = iAttributes == Trait.Air;
        mCollider.Radius = data.isReadyBubble ? ReadyRadius : BoardRadius;
        mCollider.Layer = data.isReadyBubble ? Layers.ReadyBubble : isAir ? Layers.AirBubble : Layers.Bubble;
        mCollider.IsTrigger = data.isReadyBubble || isAir;
        mCollider.Enabled = !data.isReadyBubble;
    }

    private void ReadTable(BubbleData data)
    {
        mBubbleData = data;
        objKey = Enum.Parse<BubbleKey>(key);
        bubbleType = BubbleKinds.Of(key);
        bubbleImg = DataBubble.Instance.GetInt(key, BubbleType.img) - 1;
        iAttributes = (Trait)DataBubble.Instance.GetInt(key, BubbleType.attributes);
    }

    /// <summary>A shot pops the air that it flies through, and a magic arrow pops everything.</summary>
    private void OnTriggerEnter(Collider other)
    {
        if (mCollider.Layer != Layers.ReadyBubble) return;
        if (other.Layer == Layers.AirBubble || (other.Layer == Layers.Bubble && GetProp(Prop.Arrow)))
            other.Node.GetInParents<BubbleObj>()?.RemoveBubble();
    }
}

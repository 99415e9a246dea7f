using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>The bubbles that wait to be shot. It deals no more of them than there are moves left.</summary>
public sealed class ReadyBubbleController : Component
{
    /// <summary>Seconds that a bubble takes from one slot to another.</summary>
    private const float movetime = 0.2f;

    private static readonly IReadOnlyList<float> SlotScales = [1, 0.8f, 0.6f];

    private readonly BubbleObj?[] slots = new BubbleObj?[SlotScales.Count];
    private Node[] anchors = [];
    private bool isReadyBubble3;

    public static ReadyBubbleController? Instance { get => field.OrNull(); private set; }

    /// <summary>The queue is moving, and the level takes no input.</summary>
    public bool isReadyBubbleChange { get; private set; }

    /// <summary>Where the next shot sits.</summary>
    public Node Ready1Parent => anchors[0];

    /// <summary>The next shot.</summary>
    public BubbleObj? ReadyBubble1 => slots[0];

    public BubbleObj? ReadyBubble2 => slots[1];

    public BubbleObj? ReadyBubble3 => slots[2];

    /// <summary>The waiting bubbles, the next shot first.</summary>
    public IEnumerable<BubbleObj> Bubbles => slots.OfType<BubbleObj>();

    public void Init()
    {
        Instance = this;
        anchors = [.. Enumerable.Range(1, slots.Length).Select(slot => Scene.Find($"-Ready{slot}Parent")!)];
    }

    public void InitReadyBubble()
    {
        CreateReadyBubble(0);
        CreateReadyBubble(1);
    }

    /// <summary>Opens the third slot for the rest of the level.</summary>
    public void InitReadyBubble3(string key = "")
    {
        isReadyBubble3 = true;
        foreach (var stand in anchors[2].Children) stand.Active = true;
        CreateReadyBubble(2, key);
    }

    /// <summary>Hands over the next shot, and leaves its slot empty until it has landed.</summary>
    public BubbleObj TakeShot()
    {
        var shot = ReadyBubble1 ?? throw new InvalidOperationException("The shooter is empty.");
        slots[0] = null;
        return shot;
    }

    /// <summary>A new bubble in a slot's place, which does not belong to the queue yet.</summary>
    /// <param name="slot">From 0.</param>
    /// <param name="key">When empty: the colour that a lesson forces, or else a random one.</param>
    public BubbleObj GetReadyBubble(int slot, string key)
    {
        if (key.Length == 0) key = GameGuid.Instance?.GetKey() ?? "";
        if (key.Length == 0) key = Board.GetRandomKey();
        var bubble = BubbleObj.Take(Ready1Parent.Parent!, anchors[slot].Position);
        bubble.Init(new BubbleData { key = key, isReadyBubble = true });
        bubble.Node.SetScale(SlotScales[slot]);
        return bubble;
    }

    /// <summary>Moves the queue up after a shot.</summary>
    public void CreateNewReadyBubble()
    {
        if (ReadyBubble2 == null && Controller.MoveNum == 1)
        {
            CreateReadyBubble(0);
            return;
        }
        isReadyBubbleChange = true;
        Rotate(slots.Length);
        After(movetime, ReadyMoveEnd);
        After(movetime + 0.1f, () =>
        {
            Board.ChangeReadyBubble();
            isReadyBubbleChange = false;
        });
    }

    /// <summary>Brings the next shot of the ice skill's run, past the waiting bubbles.</summary>
    public void CreateNewReadyBubbleSkill(Skill skills)
    {
        Board.iSkill4Count++;
        var bubble = CreateReadyBubble(0);
        bubble.Recolour(Board.GetRandomKey());
        bubble.SetSkill(skills);
    }

    /// <summary>Deals for moves that have come back. A shot in flight will do so when it lands.</summary>
    public void BuyMove()
    {
        if (!Aim.isShooting) ReadyMoveEnd();
    }

    /// <summary>Deals anew the waiting colours that are not among those shown.</summary>
    public void ChangeReadyBubleColor(IReadOnlyList<BubbleShow> shown)
    {
        foreach (var bubble in Bubbles) CheckReadyBubble(bubble, shown);
    }

    /// <summary>Sends the next shot to the back of the queue. Its skills stay in the shooter.</summary>
    public void ChangeBubble()
    {
        if (Aim.isShooting || !GameGuid.GetChangeBubble()) return;
        if (ReadyBubble1 is not { } first || first.GetUseProp() || first.GetSkill(Skill.Lightning)) return;
        GameGuid.Instance?.ChangeBubble();
        Sound("b_change");
        if (ReadyBubble2 is not { } second) return;

        isReadyBubbleChange = true;
        second.SetSkill(first.Skills);
        first.SetSkill(Skill.None);
        Rotate(ReadyBubble3 == null ? 2 : 3);
        After(movetime, () => isReadyBubbleChange = false);
    }

    public void ChangeToProp1() => ChangeToProp(BubbleKey.BB, Prop.Bomb);

    public void ChangeToProp2() => ChangeToProp(BubbleKey.JZ, Prop.Arrow);

    public void ChangeToProp3() => ChangeToProp(BubbleKey.JL, Prop.ColourElf);

    /// <summary>The lightning booster: the bubble keeps its colour.</summary>
    public void ChangeToProp4()
    {
        Sound("item_use");
        ReadyBubble1?.ChangeToSkill(Skill.Lightning);
    }

    /// <summary>Empties the queue. An ice run ends with the bubble that carried it.</summary>
    public void RemoveReadyBubble()
    {
        StopAllRoutines();
        foreach (var bubble in Bubbles) bubble.DestroyReadyObject();
        Array.Clear(slots);
        isReadyBubbleChange = false;
        Board.iSkill4Count = 0;
    }

    private static void CheckReadyBubble(BubbleObj bubble, IReadOnlyList<BubbleShow> shown)
    {
        if (bubble.GetUseProp() || shown.Any(colour => colour.show && colour.key == bubble.key)) return;
        bubble.Recolour(Board.GetRandomKey());
        bubble.PopIn();
    }

    /// <summary>The queue is at rest: fills the empty slots that there are moves for.</summary>
    private void ReadyMoveEnd()
    {
        for (var slot = 0; slot < Math.Min(isReadyBubble3 ? 3 : 2, Controller.MoveNum); slot++)
        {
            if (slots[slot] == null) CreateReadyBubble(slot);
        }
    }

    private void ChangeToProp(BubbleKey key, Prop prop)
    {
        Sound("item_use");
        ReadyBubble1?.Become(key.ToString());
        ReadyBubble1?.SetProp(prop);
        ReadyBubble1?.PopIn();
    }

    /// <summary>Among the first so many slots, each bubble moves up by one and the first goes last.</summary>
    private void Rotate(int count)
    {
        var first = slots[0];
        Array.Copy(slots, 1, slots, 0, count - 1);
        slots[count - 1] = first;
        for (var slot = 0; slot < count; slot++)
            slots[slot]?.Node.Tween().MoveTo(anchors[slot].Position, movetime).ScaleTo(SlotScales[slot], movetime);
    }

    private BubbleObj CreateReadyBubble(int slot, string key = "")
    {
        var bubble = slots[slot] = GetReadyBubble(slot, key);
        bubble.PopIn();
        return bubble;
    }
}

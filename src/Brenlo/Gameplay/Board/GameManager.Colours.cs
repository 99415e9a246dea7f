using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>A colour that may be dealt, with its weight <paramref name="P"/>.</summary>
/// <param name="show">The colour is on the board.</param>
public readonly record struct BubbleShow(string key, bool show, int P);

// Dealing colours: only those that are still on the board, and never one twice running while there is a choice.
public sealed partial class GameManager
{
    private readonly List<BubbleShow> gameShowBubble = [];

    /// <summary>The colour that was dealt last, to whatever asked for it.</summary>
    private string readykey = "";

    public string GetRandomKey()
    {
        GetBubbleShow();
        if (gameShowBubble.Count == 0) return AnySpawnColour().key;
        var key = Rng.Pick(gameShowBubble).key;
        readykey = key == readykey ? PickAnother() : key;
        return readykey;
    }

    /// <summary>Has the queue replace the colours that have left the board.</summary>
    public void ChangeReadyBubble()
    {
        GetBubbleShow();
        if (gameShowBubble.Count == 0) gameShowBubble.Add(AnySpawnColour());
        ReadyQueue.ChangeReadyBubleColor([.. gameShowBubble]);
    }

    /// <summary>For a board without colours: any of the level's but the last.</summary>
    private static BubbleShow AnySpawnColour()
    {
        var chance = Definition.gemSpawnChance[Rng.Range(0, Definition.gemSpawnChance.Count - 1)];
        return new BubbleShow(chance.key, show: true, chance.value);
    }

    private void GetBubbleShow()
    {
        gameShowBubble.Clear();
        foreach (var (key, weight) in Definition.gemSpawnChance)
        {
            var kind = BubbleKinds.Of(key);
            if (bubbles.Exists(bubble => bubble.bubbleType == kind)) gameShowBubble.Add(new BubbleShow(key, show: true, weight));
        }
    }

    /// <summary>A colour other than the last one dealt, by weight.</summary>
    private string PickAnother()
    {
        var others = gameShowBubble.FindAll(colour => colour.key != readykey);
        if (others.Count == 0) return readykey;
        var draw = Rng.Range(0, others.Sum(colour => colour.P));
        foreach (var colour in others)
        {
            draw -= colour.P;
            if (draw <= 0) return colour.key;
        }
        return others[0].key;
    }
}

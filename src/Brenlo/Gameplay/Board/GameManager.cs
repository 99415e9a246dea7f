using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>The board of one level: its cells, the bubbles in them, and the counters that a turn shares.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>The board's unit of time, in seconds: removal ripples, falls and input delays are counted in it.</summary>
    public const float removeTime = 0.05f;

    /// <summary>The width, in units, that is always visible.</summary>
    public const float devWidth = 7.2f;

    /// <summary>The level that is played when none was selected.</summary>
    private const int iTestLevel = 1;

    private const float IntroCameraHeight = 15;

    private readonly List<BubbleObj> bubbles = [];
    private double delayTime;

    public static GameManager? Instance { get => field.OrNull(); private set; }

    public Node LineParent { get; private set; } = null!;

    public Node BoxParent { get; private set; } = null!;

    /// <summary>Holds the bubbles that are in cells.</summary>
    public Node BallPrefab { get; private set; } = null!;

    public Node FallParent { get; private set; } = null!;

    /// <summary>Holds the bubbles that are about to pop.</summary>
    public Node RemoveParent { get; private set; } = null!;

    public Node FlyParent { get; private set; } = null!;

    public Node FXParent { get; private set; } = null!;

    internal Node fxSkill4 = null!;

    /// <summary>Holds the effects that fill the screen.</summary>
    public Node FXSkill4 => fxSkill4;

    public bool isExitGame { get; private set; }

    /// <summary>How many shots in a row have popped something.</summary>
    public int iCombo { get; set; }

    /// <summary>Which of the ice skill's three shots is next; 0 outside such a run.</summary>
    public int iSkill4Count { get; set; }

    /// <summary>The aim shows the whole of a bounced path.</summary>
    public bool useLongLine { get; set; }

    /// <summary>Every bubble that is in a cell, in the order of placing.</summary>
    public IReadOnlyList<BubbleObj> BubbleArray => bubbles;

    /// <summary>The screen is at least twice as high as it is wide.</summary>
    public static bool GetFullScreen() => Screen.Height / Screen.Width > 1;

    /// <summary>
    /// The control point of a curved flight: beside the middle of the straight way, on its left or its right,
    /// by half its length divided by <paramref name="r"/>.
    /// </summary>
    public static Vector2 GetCenterPost(Vector2 start, Vector2 end, float r, bool bOrientation)
    {
        var half = (end - start) / 2;
        var left = new Vector2(-half.Y, half.X) / r;
        return start + half + (bOrientation ? left : -left);
    }

    public void InitCamera()
    {
        Camera.OrthographicSize = MathF.Max(Camera.OrthographicSize, devWidth * Screen.Height / (2 * Screen.Width));
        Camera.Position = Camera.Position with { Y = IntroCameraHeight };
        orthographicSize = Camera.OrthographicSize;
        topHeight = GetFullScreen() ? TallTopHeight : TopHeight;
        delayTime = 0;
        iCombo = iSkill4Count = 0;
        isExitGame = useLongLine = false;
    }

    /// <summary>Loads the selected level; false when it cannot be played.</summary>
    public bool InitData()
    {
        if (Definition.iNowSelectLevelIndex == -1) Definition.SetNowSelectLevel(iTestLevel);
        return Definition.LoadLevelData();
    }

    public void InitParent()
    {
        LineParent = Container("-Line");
        BoxParent = Container("-Box");
        BallPrefab = Container("-Ball");
        FallParent = Container("-Fall");
        RemoveParent = Container("-Remove");
        FlyParent = Container("-Fly");
        FXParent = Container("-FX");

        Node Container(string name) => Node.Find(name) ?? throw new InvalidOperationException($"The board has no '{name}'.");
    }

    /// <summary>Lays out the cells, then the bubbles of the level's file, then their top layers.</summary>
    public void InitBubble()
    {
        foreach (var _ in Placings()) { }
    }

    /// <summary>
    /// The same, in <paramref name="frames"/> shares of about equal work: the routine waits for the next frame after
    /// each share but the last.
    /// </summary>
    public IEnumerator<Wait> InitBubble(int frames)
    {
        var total = CellCount + Definition.LTbubble.Count + Definition.LTBubbleTop.Count;
        var share = Math.Max(1, (total + frames - 1) / frames);
        var placed = 0;
        foreach (var _ in Placings())
        {
            if (++placed % share == 0 && placed < total) yield return Wait.Frame;
        }
    }

    /// <summary>Puts a new bubble into the cell that its record names.</summary>
    /// <param name="shootEndCreate">The bubble is a shot that has just landed.</param>
    public BubbleObj BubbleInstantiate(BubbleData data, bool shootEndCreate = false)
    {
        var bubble = BubbleObj.Take(BallPrefab, GetPosByRowAndCol(data.row, data.col));
        bubble.Init(data, shootEndCreate);
        return bubble;
    }

    public IReadOnlyList<BubbleObj> GetBubbleArray() => bubbles;

    public void AddBubble(BubbleObj bubble) => bubbles.Add(bubble);

    public void RemoveBubble(BubbleObj bubble) => bubbles.Remove(bubble);

    /// <summary>Refuses input for that many seconds from now, unless it is refused for longer already.</summary>
    public void SetDelayTime(float seconds)
    {
        if (Time.Now + seconds > delayTime) delayTime = Time.Now + seconds - 0.01;
    }

    /// <summary>The input delay is running.</summary>
    public bool GetDelayGame() => Time.Now <= delayTime;

    /// <summary>The input delay has at least a tenth of a second left.</summary>
    public bool GetDelayGame2() => Time.Now <= delayTime - 0.1;

    /// <summary>A delayed step of play, which is dropped when the level is left first.</summary>
    public void Later(float seconds, Action step) => Timer.DelayCallBack(this, seconds, () =>
    {
        if (!isExitGame) step();
    });

    /// <summary>Ends the board and gives its bubbles and cells back to their pools.</summary>
    public void ExitGame()
    {
        isExitGame = true;
        foreach (var bubble in bubbles) bubble.DestroyReadyObject();
        bubbles.Clear();
        foreach (var cell in BoxArray)
        {
            if (cell != null) GameObjectManager.DestroyPoolObject(cell.Node.Named("Box").Require<BoxPool>());
        }
        Array.Clear(BoxArray);
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>Places one cell, bubble or top layer at a time, in the order of laying out, and yields after each.</summary>
    private IEnumerable<bool> Placings()
    {
        foreach (var cell in CellsOfRows(0, rows - 1))
        {
            BoxArray[cell.X, cell.Y] = BoxInstantiate(cell);
            yield return true;
        }
        foreach (var data in Definition.LTbubble)
        {
            BubbleInstantiate(data.key == BubbleData.RandomKey ? data with { key = GetRandomKey() } : data);
            yield return true;
        }
        foreach (var data in Definition.LTBubbleTop)
        {
            BubbleAt(new Point(data.row, data.col))?.InitTop(data);
            yield return true;
        }
    }
}

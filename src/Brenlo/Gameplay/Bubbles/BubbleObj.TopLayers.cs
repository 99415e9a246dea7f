using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// What lies over a bubble: clouds, chains and their locks, webs, dots and doors.
public sealed partial class BubbleObj
{
    private const int Leftwards = -1;
    private const int Rightwards = 1;

    private static readonly BubbleData NoTop = new() { key = TopLayer.None, row = -1, col = -1, s = -1, i = -1 };

    private BubbleData mBubbleTopData = NoTop;
    private Rig? door;

    /// <summary>A <see cref="TopLayer"/> key.</summary>
    public string TopKey => mBubbleTopData.key;

    /// <summary>False only behind a closed door.</summary>
    public bool bMenOpen { get; private set; } = true;

    private bool HasDoor => TopKey is TopLayer.OpenDoor or TopLayer.ClosedDoor;

    /// <summary>It may join a group of its colour.</summary>
    public bool GetCanCheckMatch3Remove() => bMenOpen && TopKey is not (TopLayer.Chain or TopLayer.Web);

    public BubbleData GetTopBubbleData() => mBubbleTopData;

    public void InitTop(BubbleData data)
    {
        InitTopData(data);
        InitTopRes();
    }

    private void InitTopData(BubbleData data) => mBubbleTopData = data;

    private void InitTopRes()
    {
        topRender.Picture = ResManage.Instance?.bubbleTops.GetValueOrDefault(TopKey);
        topRender.Node.Active = topRender.Picture != null;
        if (TopKey == TopLayer.Dots) AddTopRig("FX/Skill/fx_skill_dots")?.Play($"anim{Rng.Range(1, 4)}", loop: true);
        if (!HasDoor) return;
        door = AddTopRig("FX/Skill/fx_skill_door");
        SubDoor(bopen: TopKey == TopLayer.OpenDoor, binit: true);
    }

    /// <summary>A door keeps a mirror from taking a colour, and dye from spreading.</summary>
    private bool GetChangeColor() => !HasDoor;

    private Rig? AddTopRig(string path) => AddFx(path)?.Sorted(Depth.TopLayer).Get<Rig>();

    private void ChangeMen() => SubDoor(!bMenOpen, binit: false);

    /// <param name="binit">The door is being put up, so it does not swing.</param>
    private void SubDoor(bool bopen, bool binit)
    {
        bMenOpen = bopen;
        var swing = bopen ? "open" : "close";
        door?.Play(binit ? swing + "_static" : swing);
    }

    /// <summary>A chain holds only while it leads to a lock along its row.</summary>
    private void CheckL()
    {
        if (!LeadsToLock(Leftwards) && !LeadsToLock(Rightwards)) TopRemoveAndFall();

        bool LeadsToLock(int direction) =>
            AlongRow(direction).FirstOrDefault(link => link.TopKey != TopLayer.Chain)?.TopKey == TopLayer.Lock;
    }

    /// <summary>A lock that goes frees its row, up to a gap or the next lock on either side.</summary>
    private void RemoveSuo()
    {
        foreach (var direction in (ReadOnlySpan<int>)[Leftwards, Rightwards])
        {
            foreach (var link in AlongRow(direction).TakeWhile(link => link.TopKey != TopLayer.Lock))
            {
                if (link.TopKey == TopLayer.Chain) link.TopRemoveAndFall();
            }
        }
    }

    /// <summary>The unbroken run of bubbles to one side.</summary>
    private IEnumerable<BubbleObj> AlongRow(int direction)
    {
        for (var col = point.Y + direction; CheckBox(point with { Y = col }) is { } next; col += direction) yield return next;
    }

    private void CheckTopGorundByHit()
    {
        foreach (var neighbour in Neighbours()) neighbour.TopGorundByHit();
    }

    private void CheckTopGorundByRemove()
    {
        foreach (var neighbour in Neighbours()) neighbour.TopGorundByRemove();
    }

    /// <summary>A shot that lands beside it blows a cloud away and tears a web.</summary>
    private void TopGorundByHit()
    {
        if (TopKey == TopLayer.Cloud) TopRemoveAndFall();
        if (TopKey != TopLayer.Web) return;
        RemoveTop();
        PlayRemoveEff("FX/Function/fx_zhizhusi_remove");
        Sound("b_spider_web_destroy");
    }

    /// <summary>A pop beside it does the same.</summary>
    private void TopGorundByRemove() => TopGorundByHit();

    /// <summary>Loses its top layer, which is seen and heard to go.</summary>
    private void TopRemoveAndFall()
    {
        var lost = TopKey;
        RemoveTop();
        if (lost == TopLayer.Cloud) PlayRemoveEff("FX/Remove/fx_cloud_remove");
        if (lost is not (TopLayer.Lock or TopLayer.Chain)) return;
        PlayRemoveEff(lost == TopLayer.Lock ? "FX/Remove/fx_shuo1_remove" : "FX/Remove/fx_shuo2_remove");
        if (lost == TopLayer.Lock) RemoveSuo();
        Sound("b_lock_destroy");
    }

    private void RemoveTop()
    {
        mBubbleTopData.key = TopLayer.None;
        topRender.Node.Active = false;
    }
}

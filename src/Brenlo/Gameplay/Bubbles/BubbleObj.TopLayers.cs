using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// What lies over a bubble: clouds, chains and their locks, webs, dots and doors.
public sealed partial class BubbleObj
{
    private const int Leftwards = -1;
    private const int Rightwards = 1;

    private Rig? door;

    /// <summary>A <see cref="TopLayer"/> key.</summary>
    public string TopKey { get; private set; } = TopLayer.None;

    /// <summary>False only behind a closed door.</summary>
    public bool bMenOpen { get; private set; } = true;

    private bool HasDoor => TopKey is TopLayer.OpenDoor or TopLayer.ClosedDoor;

    /// <summary>It may join a group of its colour.</summary>
    public bool GetCanCheckMatch3Remove() => bMenOpen && TopKey is not (TopLayer.Chain or TopLayer.Web);

    public void InitTop(BubbleData data)
    {
        TopKey = data.key;
        topRender.Picture = ResManage.Instance?.bubbleTops.GetValueOrDefault(TopKey);
        topRender.Node.Active = topRender.Picture != null;
        if (TopKey == TopLayer.Dots) AddTopRig("FX/Skill/fx_skill_dots")?.Play($"anim{Rng.Range(1, 4)}", loop: true);
        if (!HasDoor) return;
        door = AddTopRig("FX/Skill/fx_skill_door");
        bMenOpen = TopKey == TopLayer.OpenDoor;
        door?.Play(bMenOpen ? "open_static" : "close_static");
    }

    /// <summary>A door keeps a mirror from taking a colour, and dye from spreading.</summary>
    private bool GetChangeColor() => !HasDoor;

    private Rig? AddTopRig(string path) => AddFx(path)?.Sorted(Depth.TopLayer).Get<Rig>();

    private void ChangeMen()
    {
        bMenOpen = !bMenOpen;
        door?.Play(bMenOpen ? "open" : "close");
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

    private void ClearCloudsAndWebs()
    {
        foreach (var neighbour in Neighbours())
        {
            if (neighbour.TopKey == TopLayer.Web)
            {
                Effects.PlayEff2(neighbour.point, "FX/Function/fx_zhizhusi_remove");
                Sound("b_spider_web_destroy");
            }
            if (neighbour.TopKey is TopLayer.Cloud or TopLayer.Web) neighbour.TopRemoveAndFall();
        }
    }

    private void TopRemoveAndFall()
    {
        var lost = TopKey;
        (TopKey, topRender.Node.Active) = (TopLayer.None, false);
        if (lost == TopLayer.Cloud) Effects.PlayEff2(point, "FX/Remove/fx_cloud_remove");
        if (lost is not (TopLayer.Lock or TopLayer.Chain)) return;
        Effects.PlayEff2(point, lost == TopLayer.Lock ? "FX/Remove/fx_shuo1_remove" : "FX/Remove/fx_shuo2_remove");
        Sound("b_lock_destroy");
        if (lost == TopLayer.Lock) RemoveSuo();
    }
}

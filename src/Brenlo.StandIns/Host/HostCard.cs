using static Brenlo.Framework.Kit;

namespace Brenlo.StandIns;

/// <summary>What the stand-in host shows over the game, in place of a video or one of its own pages.</summary>
internal abstract class HostCard : CashPopup
{
    protected void Show(Node panel)
    {
        Frame(Order.Host, panel).Named(GetType().Name).With(this).KeepAcrossScenes();
        Appear();
    }

    protected void Close() => Disappear(Node.Destroy);
}

/// <summary>A rewarded video of one second.</summary>
internal sealed class HostVideo : HostCard
{
    private const float Seconds = 1;

    public void Play(bool isAvailable, Action onEnd)
    {
        Show(Dialog(920,
            Ribbon(Phrases.Get("host/video")),
            Pic("Host/theatre").At(0, 126).With(
                Elf(isAvailable ? "cheer" : "sad", 0.62f).At(0, -22)),
            Label(Phrases.Get(isAvailable ? "host/video_plays" : "host/video_missing"), TextStyle.Body, 760, 120).At(0, -170),
            Bar(out var bar, 640).At(30, -290).With(Pic("Icon/video", 96).At(-340, 0))));
        bar.FillAmount = 0;
        Node.Tween().Count(0, 1, Seconds, played => bar.FillAmount = played, Ease.Linear).OnComplete(() =>
        {
            Close();
            onEnd();
        });
    }
}

/// <summary>Names a page of the host's and says that it is not available.</summary>
internal sealed class HostPage : HostCard
{
    public void Open(string page) =>
        Show(Dialog(900,
            Ribbon(Phrases.Get($"host/{page}")),
            Pic("Host/page").At(0, 160),
            Label(Phrases.Get("host/page_missing"), TextStyle.Body, 720, 140).At(0, -85),
            GreenButton("OkButton", Phrases.Get("host/ok")).At(0, -260).OnTap(Close),
            CloseCross().OnTap(Close)));
}

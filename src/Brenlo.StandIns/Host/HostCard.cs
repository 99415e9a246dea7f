namespace Brenlo.StandIns;

/// <summary>What the stand-in host shows over the game in place of a video or one of its own pages.</summary>
internal sealed class HostCard : Component
{
    // WIRE Kit (data does this): draw the two cards
    public static void ShowVideo(bool granted, Action onEnd) => new Node("HostVideo").KeepAcrossScenes().Tween().Delay(1).OnComplete(onEnd);

    public static void ShowPage(string page) => Log.Info($"Host page {page}");
}

/*
 * Builds the free-coins dialog and hands its three changing texts to the window's fields, which
 * OnOpen then fills. The prize label reads GoldPerVideo, the same constant that the video's
 * callback pays out, so the offer and the payment change together.
 */
namespace Brenlo.Screens;

public sealed partial class AdGoldUIWindow
{
    [WindowTemplate]
    private static Node Template(AdGoldUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(height: 1260,
                Figure("Rigs/free_coins").At(0, 250),
                Sheet(520, 140, Row(0, Pic("Icon/coin", 110), Label($"+{GoldPerVideo}", TextStyle.Prize, 260))).At(0, -70),
                Label(Phrases.Get("meta/free_coins"), TextStyle.Body, 760, 110).At(0, -205),
                GreenButton("WatchVideo", out window.WatchText, icon: "Icon/video").Pulsing().At(0, -360),
                Row(8,
                    Label(Phrases.Get("meta/videos_left"), TextStyle.Note.Sized(36).Right, 220),
                    Label(out window.RemainingTimesText, TextStyle.Note.Sized(36).Left, 200)).At(0, -485),
                Ribbon(out window.TitleText),
                CloseCross()));
}

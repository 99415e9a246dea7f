/*
 * Draws one card of the sign-in and holds its gift. Template builds the nodes, then InitSignDay
 * fills them from the gift table and the saved progress. On a sign-in the window calls Reward
 * while the progress is being saved, then CheckIsSign on the same card and ShowHuanObj on the
 * next.
 */
namespace Brenlo.Screens;

/// <summary>One day of the sign-in, with its gift.</summary>
public sealed class DayObjInit : Component
{
    private const float Height = 272;
    private const float BeatSeconds = 0.2f;

    /// <summary>The mark of a signed day.</summary>
    private Node OKobj = null!;

    /// <summary>The halo of the day to sign next.</summary>
    private Node HuanObj = null!;

    private Node stamp = null!;
    private Image IconImage = null!;
    private Text IconNumText = null!, DayNumText = null!;
    private RewardType gift;

    /// <summary>
    /// The index counts from 0, while captions count from 1: index 0 shows "SigninUI1". With three
    /// days signed, indexes 0 to 2 are stamped and index 3 is next.
    /// </summary>
    public void InitSignDay(int index)
    {
        var table = DataSignmap7.Instance;
        var row = (Signmap7Key)index;
        gift = new RewardType(table.GetInt(row, Signmap7Type.reward), table.GetInt(row, Signmap7Type.rewardnum));
        IconNumText.Value = gift.AmountText;
        IconImage.Picture = Util.GetResourcesSprite(gift.Icon);
        DayNumText.Value = GameEntry.Caption($"SigninUI{index + 1}");
        OKobj.Active = index < SignInProgress.SignedDays;
        HideHuanObj();
    }

    public void Reward() => UIManager.Reward([gift]);

    /// <summary>Stamps the day as signed.</summary>
    public void CheckIsSign()
    {
        // The stamp sits inside this group, so the group must be on for the stamp's beat to be
        // seen.
        OKobj.Active = true;
        HideHuanObj();
        stamp.ScaleThrough(BeatSeconds, 1.4f, 1, 1.2f, 1);
    }

    public void ShowHuanObj()
    {
        // After a sign-in the window asks for the halo at once and again from its delayed routine;
        // the check keeps the second call from restarting the fade.
        if (!HuanObj.Active) HuanObj.FadeIn();
    }

    public void HideHuanObj() => HuanObj.Active = false;

    internal Node Template(int day, float width) =>
        Pic(day == SignInProgress.Days ? "Kit/card_gold" : "Kit/card", width, Height).Named($"Day{day}").With(this).With(
            Group(Rays(width), Pic("SignIn/halo", width + 24, Height + 22).Pulsing(0.02f)).As(out HuanObj),
            Label(out DayNumText, TextStyle.Heading.Sized(38), width - 30).At(0, 96),
            Pic(null, 136).As(out IconImage).At(0, 4),
            Label(out IconNumText, TextStyle.Prize.Sized(50), width - 30).At(0, -86),
            Group(
                Pic("Kit/card", width, Height).Faded(0.55f),
                Pic("SignIn/stamp", 130).Named("Image").Rotated(10).As(out stamp)).Named("OKobj").As(out OKobj));
}

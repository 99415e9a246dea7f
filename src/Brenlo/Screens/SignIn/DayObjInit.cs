namespace Brenlo.Screens;

/// <summary>One day of the sign-in, with its gift.</summary>
public sealed class DayObjInit(int index) : Component
{
    private const float Height = 272;

    /// <summary>The mark of a signed day.</summary>
    private Node OKobj = null!;

    /// <summary>The halo of the day to sign next.</summary>
    private Node HuanObj = null!;

    private Node stamp = null!;

    private bool IsLast => index == SignInProgress.Days - 1;

    private RewardType Gift => new(
        DataSignmap7.Instance.GetInt((Signmap7Key)index, Signmap7Type.reward),
        DataSignmap7.Instance.GetInt((Signmap7Key)index, Signmap7Type.rewardnum));

    public void InitSignDay() => (OKobj.Active, HuanObj.Active) = (index < SignInProgress.SignedDays, false);

    public void Reward() => UIManager.Reward([Gift]);

    /// <summary>Stamps the day as signed.</summary>
    public void CheckIsSign()
    {
        InitSignDay();
        stamp.ScaleThrough(0.2f, 1.4f, 1, 1.2f, 1);
    }

    public void ShowHuanObj()
    {
        HuanObj.Active = true;
        HuanObj.Faded(0).Tween().FadeTo(1, 0.2f);
    }

    public void HideHuanObj() => HuanObj.Active = false;

    internal Node Template(float width) =>
        Pic(IsLast ? "Kit/card_gold" : "Kit/card", width, Height).Named($"Day{index + 1}").With(this).With(
            Group(Rays(width), Pic("SignIn/halo", width + 24, Height + 22).Pulsing(0.02f)).As(out HuanObj),
            Label(GameEntry.Caption($"SigninUI{index + 1}"), TextStyle.Heading.Sized(38), width - 30).At(0, 96),
            Pic(Gift.Icon, 136).At(0, 4),
            Label(Gift.AmountText, TextStyle.Prize.Sized(50), width - 30).At(0, -86),
            Group(
                Pic("Kit/card", width, Height).Faded(0.55f),
                Pic("SignIn/stamp", 130).Named("Image").Rotated(10).As(out stamp)).Named("OKobj").As(out OKobj));
}

namespace Brenlo.Screens;

/// <summary>The seven-day sign-in: a gift a day, and a countdown to the next.</summary>
public sealed partial class SignDayWindow : UIWindowBase
{
    private const int LastSecondOfDay = 24 * 3600 - 1;
    private const float HighlightDelay = 0.2f;

    private readonly DayObjInit[] SignList = [.. Enumerable.Range(0, SignInProgress.Days).Select(_ => new DayObjInit())];

    private Button SignButton = null!;
    private Text SignText = null!, SignBtnText = null!, SigninTitleText = null!;

    /// <summary>The day to sign next; none on the day that ended a cycle.</summary>
    private DayObjInit? NextCell => SignList.ElementAtOrDefault(SignInProgress.SignedDays);

    public override void OnOpen()
    {
        AddOnClickListener("SignButton", ClickSignBtn);
        AddOnClickListener("CloseButton", CloseButton);
        InitLanguage();
        InitUI();
        InitSignBtn();
        if (SignInProgress.IsClockBehind) ClockBehind.Tell("seven-day sign-in", () => Phrases.Get("windows/clock_behind"));
    }

    private void InitLanguage()
    {
        SigninTitleText.Value = GameEntry.Caption("SigninUItitle");
        SignText.Value = GameEntry.Caption("SigninUIremark");
    }

    private void InitUI()
    {
        foreach (var (index, cell) in SignList.Index()) cell.InitSignDay(index);
    }

    private void InitSignBtn()
    {
        SignButton.SetAvailable(!SignInProgress.IsSignedToday);
        SignBtnText.Value = GameEntry.Caption("SigninButton");
        StartRoutine(ShowHuanObj());
        if (SignInProgress.IsSignedToday) StartRoutine(UpdateTime());
    }

    private void ClickSignBtn()
    {
        // The clock may have been put back to a day that is signed.
        if (!SignInProgress.IsSignedToday)
        {
            var cell = SignList[SignInProgress.Sign(day => SignList[day].Reward())];
            cell.CheckIsSign();
            NextCell?.ShowHuanObj();
        }
        InitSignBtn();
    }

    private IEnumerator<Wait> ShowHuanObj()
    {
        yield return Wait.Seconds(HighlightDelay);
        NextCell?.ShowHuanObj();
    }

    private IEnumerator<Wait> UpdateTime()
    {
        while (SignInProgress.IsSignedToday)
        {
            // Behind the latest day signed, midnight brings no sign-in: the wait is for the clock, and cannot be told.
            SignBtnText.Value = SignInProgress.IsClockBehind
                ? ClockBehind.Wait
                : Countdown.Hours(LastSecondOfDay - (int)Clock.Now.TimeOfDay.TotalSeconds);
            yield return Wait.Seconds(1);
        }

        // The new day may begin a new cycle, which takes the stamps away.
        InitUI();
        InitSignBtn();
    }

    private void CloseButton()
    {
        foreach (var cell in SignList) cell.HideHuanObj();
        Dismiss();
    }
}

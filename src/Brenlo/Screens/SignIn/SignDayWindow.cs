namespace Brenlo.Screens;

/// <summary>The seven-day sign-in: a gift a day, and a countdown to the next.</summary>
public sealed partial class SignDayWindow : UIWindowBase
{
    private const int LastSecondOfDay = 24 * 3600 - 1;
    private const float HighlightDelay = 0.2f;

    private readonly DayObjInit[] SignList = [.. Enumerable.Range(0, SignInProgress.Days).Select(day => new DayObjInit(day))];

    public override void OnOpen()
    {
        AddOnClickListener("SignButton", ClickSignBtn);
        AddOnClickListener("CloseButton", CloseButton);
        SigninTitleText.Value = GameEntry.Caption("SigninUItitle");
        SignText.Value = GameEntry.Caption("SigninUIremark");
        InitUI();
    }

    private void InitUI()
    {
        foreach (var cell in SignList) cell.InitSignDay();
        InitSignBtn();
    }

    private void InitSignBtn()
    {
        SignButton.SetAvailable(!SignInProgress.IsSignedToday);
        SignBtnText.Value = GameEntry.Caption("SigninButton");
        After(HighlightDelay, () => SignList.ElementAtOrDefault(SignInProgress.SignedDays)?.ShowHuanObj());
        if (SignInProgress.IsSignedToday) StartRoutine(UpdateTime());
    }

    private void ClickSignBtn()
    {
        // The clock may have been put back to a day that is signed.
        if (!SignInProgress.IsSignedToday)
        {
            var cell = SignList[SignInProgress.Sign()];
            cell.Reward();
            cell.CheckIsSign();
        }
        InitSignBtn();
    }

    private IEnumerator<Wait> UpdateTime()
    {
        while (SignInProgress.IsSignedToday)
        {
            SignBtnText.Value = Countdown.Hours(LastSecondOfDay - (int)Clock.Now.TimeOfDay.TotalSeconds);
            yield return Wait.Seconds(1);
        }
        InitUI();
    }

    private void CloseButton()
    {
        foreach (var cell in SignList) cell.HideHuanObj();
        Dismiss();
    }
}

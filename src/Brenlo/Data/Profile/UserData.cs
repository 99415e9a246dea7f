namespace Brenlo.Data;

/// <summary>The player's profile. It keeps no saved value itself: it reads the records, and saves each change at once.</summary>
public sealed partial class UserData : Singleton<UserData>
{
    /// <summary>The most that the piggy bank holds.</summary>
    public const int MaxJinZhuGold = 600;

    /// <summary>The booster that the booster shop sells next.</summary>
    public int buySkillType { get; set; }

    /// <summary>The charge bucket whose tap is opening the booster shop, or 0; the shop reads it as it opens.</summary>
    public int BuyMagicType { get; set; }

    public int BuyMoveCount { get; set; }

    /// <summary>The player left the level through the pause window.</summary>
    public bool IsQuit { get; set; }

    public bool IsNewTopUI { get; set; }

    public string city { get; set; } = "no";

    public string ip { get; set; } = "no";

    /// <summary>The player is new, or the records were wiped.</summary>
    public bool IsFirstRun => Saved.FirstRunDone.Read() == 0;

    public void InitUserData() => LoadNowPassLevelNumber();

    /// <summary>Gives a new player full lives.</summary>
    public void EndFirstRun()
    {
        Saved.Lives.Save(iLoveMaxAll);
        Saved.FirstRunDone.Save(1);
    }

    public int GetUserGold() => Saved.Gold.Read();

    public void AddUserGold(int Num)
    {
        Saved.Gold.Add(Num);
        RefreshScreens();
    }

    /// <summary>Takes gold without a check: the caller has compared the balance. It never goes below none.</summary>
    public void DelUserGold(int Num) => AddUserGold(-Num);

    /// <summary>The cash balance in currency units, as last fetched.</summary>
    public float GetUserCash() => Saved.Cash.Read();

    /// <summary>Fetches the cash balance from the reward server, stores it and shows it on the top bar.</summary>
    public void SaveUserCash() => RefreshCash().Forget();

    private async Task RefreshCash()
    {
        var response = await ZolvoAppApi.GetCashBalance();
        if (response.Failed) return;
        Log.Info(response.Content);
        if (response.FindInt("balance") is not { } balance)
        {
            Log.Warning("The balance's answer holds no sound \"balance\": the cash stays as it was.");
            return;
        }
        Saved.Cash.Save(ZolvoAppCurrency.ToCurrency(balance));
        TopUIWindowV2.Instance?.ShowCash();
    }

    /// <summary>The gold in the piggy bank.</summary>
    public int GetJinZhuGold()
    {
        if (Saved.PiggyBank.Read() > MaxJinZhuGold) Saved.PiggyBank.Save(MaxJinZhuGold);
        return Saved.PiggyBank.Read();
    }

    public void AddJinZhuGold(int Goldnum) =>
        Saved.PiggyBank.Save(Math.Min((long)GetJinZhuGold() + Goldnum, MaxJinZhuGold));

    public void ClearJinZhuGold()
    {
        Saved.PiggyBank.Save(0);
        RefreshScreens();
    }

    private static void RefreshScreens() => GlobalEvent.DispatchEvent(GameEventEnum.UIFlushChane);
}

namespace Brenlo.Data;

/// <summary>The player's profile. It keeps no saved value itself: it reads the records, and saves each change at once.</summary>
public sealed partial class UserData : Singleton<UserData>
{
    /// <summary>The most that the piggy bank holds.</summary>
    public const int MaxJinZhuGold = 600;

    public const string GoldKey = "GoldNumBer";

    private const string FirstRunKey = "FirstInGame";
    private const string CashKey = "CashNumBer";
    private const string PiggyBankKey = "JinZhuGold";

    /// <summary>The booster that the booster shop sells next.</summary>
    public int buySkillType { get; set; }

    /// <summary>The skill of the charge bucket that opened the booster shop, or 0.</summary>
    public int BuyMagicType { get; set; }

    public int BuyMoveCount { get; set; }

    /// <summary>The player left the level through the pause window.</summary>
    public bool IsQuit { get; set; }

    public bool IsNewTopUI { get; set; }

    public string city { get; set; } = "no";

    public string ip { get; set; } = "no";

    /// <summary>The player is new, or the records were wiped.</summary>
    public bool IsFirstRun => Read(FirstRunKey) == 0;

    public void InitUserData() => LoadNowPassLevelNumber();

    /// <summary>Gives a new player full lives.</summary>
    public void EndFirstRun()
    {
        Save(LivesKey, iLoveMaxAll);
        Save(FirstRunKey, 1);
    }

    public int GetUserGold() => Read(GoldKey);

    public void AddUserGold(int Num)
    {
        Save(GoldKey, GetUserGold() + Num);
        RefreshScreens();
    }

    /// <summary>Takes gold without a check: the caller has compared the balance.</summary>
    public void DelUserGold(int Num) => AddUserGold(-Num);

    /// <summary>The cash balance in currency units, as last fetched.</summary>
    public float GetUserCash() => RecordManager.GetFloatRecord(Records.UserData, CashKey);

    /// <summary>Fetches the cash balance from the reward server, stores it and shows it on the top bar.</summary>
    public void SaveUserCash() => RefreshCash().Forget();

    private async Task RefreshCash()
    {
        var response = await ZolvoAppApi.GetCashBalance();
        if (response.Failed) return;
        Log.Info(response.Content);
        RecordManager.SaveRecord(Records.UserData, CashKey, ZolvoAppCurrency.ToCurrency(response.GetInt("balance")));
        TopUIWindowV2.Instance?.ShowCash();
    }

    /// <summary>The gold in the piggy bank.</summary>
    public int GetJinZhuGold()
    {
        if (Read(PiggyBankKey) > MaxJinZhuGold) Save(PiggyBankKey, MaxJinZhuGold);
        return Read(PiggyBankKey);
    }

    public void AddJinZhuGold(int Goldnum) => Save(PiggyBankKey, Math.Min(GetJinZhuGold() + Goldnum, MaxJinZhuGold));

    public void ClearJinZhuGold()
    {
        Save(PiggyBankKey, 0);
        RefreshScreens();
    }

    private static int Read(string key) => RecordManager.GetIntRecord(Records.UserData, key);

    private static void Save(string key, int value) => RecordManager.SaveRecord(Records.UserData, key, value);

    private static void RefreshScreens() => GlobalEvent.DispatchEvent(GameEventEnum.UIFlushChane);
}

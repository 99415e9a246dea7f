namespace Brenlo.CashSdk;

/// <summary>The seam between the level flow and the cash layer: reports to the host, adverts, and what follows a win.</summary>
public static class ZolvoController
{
    private const int RateAppLevel = 11;
    private const int LevelsPerBox = 3;

    // The values of Prefs.NewbGuideStatus.
    private const int NewPlayer = 0;
    private const int FirstBoxOffered = 1;
    private const int FirstCashClaimed = 100;

    /// <summary>
    /// The types whose awaiting methods a win runs: the claim of the level's cash, its popup or box, and their tips. The
    /// runtime's code for awaiting is generic over each method's state machine, so none of it is compiled ahead of time.
    /// </summary>
    internal static readonly IReadOnlyList<Type> WinAwaits =
    [
        typeof(ZolvoController), typeof(CashClaims), typeof(ZolvoAppApi), typeof(RewardRequest),
        typeof(CommonRewardController), typeof(CommonReward), typeof(CommonRewardLocalization), typeof(BoxReward),
        typeof(Engine.TaskExtensions),
    ];

    private static DateTime? lastInterDateTime;
    [SharedAcrossLaunches("Code once compiled stays compiled for the life of the process.")]
    private static bool winAwaitsCompiled;

    private static int Level => Custom.GetLevelPlaying();

    /// <summary>
    /// Makes what a win of this level shows, hidden: its panels, and the cash layer's popups that may follow them, so that
    /// none of their first frames need make them; and, once, the code of the awaiting methods that a win runs, compiled on
    /// a worker thread and not run, and the reading and comparing of its claim, run there.
    /// </summary>
    public static void PrepareWin()
    {
        if (IsBoxWin) CoinsPanelWindow.Prepare();
        WinUIWindow.Prepare();
        if (ZolvoAppEnvironment.isFake) return;
        if (IsBoxWin) BoxRewardController.Prepare();
        CommonRewardController.Prepare();
        CashIncreaseFlyController.Prepare();
        if (winAwaitsCompiled) return;
        winAwaitsCompiled = true;
        Precompile.AwaitingMethodsOf(WinAwaits);
        Task.Run(CashClaims.Rehearse);
    }

    public static void OnLevelEnter()
    {
        Log.Info($"===================进入关卡： {Level}");
        ZolvoAppInteraction.GameEnterLevel(Level);
        if (Level != RateAppLevel || Prefs.BounceRateUs == 1) return;
        Prefs.BounceRateUs = 1;
        OpenAppPage(APP_PAGE_TYPE.RATE_APP);
    }

    /// <summary>The player gave the level up.</summary>
    public static void OnLevelExist()
    {
        Log.Info($"===================终止关卡： {Level}");
        ZolvoAppInteraction.GameExitLevel(Level);
        UserData.Instance.EndStreak();
    }

    public static void OnLevelWin()
    {
        Log.Info($"===================通过关卡： {Level}");
        ZolvoAppInteraction.GameCompleteLevel(Level);
        UserData.Instance.ClearStartBoosters();

        var rewardLevel = Level - 1;
        if (!IsBoxWin)
        {
            WinUIWindow.Open();
            if (!ZolvoAppEnvironment.isFake) ConnectCommond(rewardLevel).Forget();
            return;
        }

        // The box comes first, so that the gold panel waits behind it instead of showing through.
        if (Prefs.NewbGuideStatus == NewPlayer) Prefs.NewbGuideStatus = FirstBoxOffered;
        if (!ZolvoAppEnvironment.isFake) OfferBox(rewardLevel);
        CoinsPanelWindow.Open();
    }

    /// <summary>
    /// Called in the save of a win: a win that claims its level's cash at once puts the claim on record with it, so that a
    /// kill during the celebration cannot lose it. A box win claims only once the box is taken.
    /// </summary>
    public static void OnLevelWon()
    {
        if (ZolvoAppEnvironment.isFake || IsBoxWin || ClaimOf(Level - 1) != null) return;
        CashClaims.Open(ClaimPurpose.Level, 0, Level - 1);
    }

    /// <summary>
    /// Claims a level's cash from the reward server and shows it. The claim is on record before it is sent: the one that
    /// the win saved, or a new one.
    /// </summary>
    public static async Task ConnectCommond(int rewardLevel)
    {
        Log.Info($"====================通用奖励传入关卡: {rewardLevel}");
        var claim = ClaimOf(rewardLevel);
        if (claim == null) Settings.Together(() => claim = CashClaims.Open(ClaimPurpose.Level, 0, rewardLevel));
        var (claimed, response) = await CashClaims.Send(claim!);
        if (claimed != Claimed.Paid)
        {
            Log.Info("接口请求失败-通用奖励弹窗");
            if (!response.Failed && !response.IsJsonObject) Log.Error("The level reward's answer is not a JSON object.");
            ToastController.OnShow(claimed == Claimed.Refused ? CashText.ClaimFailed : CashText.ClaimOnItsWay);
            return;
        }

        Log.Info("接口请求成功-通用奖励弹窗");
        Log.Info(response.Content);
        var amount = response.FindInt("reward_amount") ?? 0;
        CommonRewardController.OnShow(amount, isDouble: Prefs.NewbGuideStatus != FirstBoxOffered, obtain: false);
        Prefs.NewbGuideStatus = FirstCashClaimed;
    }

    /// <summary>Asks for an interstitial, unless the player is too new or the last one too recent.</summary>
    public static void GameShowInterstitialAd(string channel)
    {
        if (!Prefs.IsPlayAd() || Level - 1 <= RemoteConfigController.remote_game_interstitial_until_level) return;

        var now = Clock.UtcNow.UtcDateTime;
        var interval = RemoteConfigController.remote_interstitial_ad_interval;
        if (lastInterDateTime is { } last && Custom.GetTimeSpanSub(last, now) <= interval) return;

        lastInterDateTime = now;
        Log.Info("Corvane = > 显示插屏广告");
        ZolvoAppInteraction.ShowInterstitialAd(channel);
    }

    public static void GameToggleBanner(int status, string channel)
    {
        var allowed = RemoteConfigController.remote_corvane_show_banner;
        Log.Info($"remote_corvane_show_banner is  = > {allowed}");
        if (allowed != 0) ZolvoAppInteraction.ToggleBanner(status, channel);
    }

    public static void GameToggleMrec(int status, string channel)
    {
        if (RemoteConfigController.remote_show_mrec != 0) ZolvoAppInteraction.ToggleMrec(status, channel);
    }

    public static void GameToggleLuckyBag(int status, float rowPercent, float columnPercent) =>
        ZolvoAppInteraction.GameToggleLuckyBag(status, rowPercent, columnPercent);

    public static void GameLogEvent(string key, string json) => ZolvoAppInteraction.GameLogEvent(key, json);

    public static void OpenAppPage(APP_PAGE_TYPE appPageType) => ZolvoAppInteraction.OpenAppPage(appPageType);

    /// <summary>Every third level, and every level while the player is new, is won with a box.</summary>
    private static bool IsBoxWin => Level % LevelsPerBox == 0 || Prefs.NewbGuideStatus == NewPlayer;

    private static CashClaim? ClaimOf(int rewardLevel) =>
        CashClaims.Unsettled.FirstOrDefault(claim => claim.Purpose == ClaimPurpose.Level && claim.Detail == rewardLevel);

    private static void OfferBox(int rewardLevel)
    {
        BoxRewardController.SetBalanceUpdatedCallback(status =>
        {
            if (status is BoxRewardController.Accepted or BoxRewardController.AcceptedAfterVideo)
                ConnectCommond(rewardLevel).Forget();
        });
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.BoxesTask, 1, accumulate: true);
        BoxRewardController.OnShow(Prefs.NewbGuideStatus == FirstBoxOffered);
    }
}

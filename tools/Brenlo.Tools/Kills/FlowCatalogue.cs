namespace Brenlo.Tools.Kills;

/// <summary>
/// Every flow that takes a cost and pays for it, or pays for a video, a day or a win. The steps are short, so that the
/// kills come at every moment of the animations.
/// </summary>
internal static class FlowCatalogue
{
    private const int Passed = 30;

    /// <summary>A level whose win is a box level, which the coins panel pays for.</summary>
    private const int BoxLevel = Passed + 1;

    private static readonly long StartTime = FlowLaunch.Start.ToUnixTimeSeconds();

    /// <summary>Start-up ends on the map, with nothing over it for a returning player who saw today's check-in.</summary>
    private static readonly string[] OnTheMap = ["until LevelScene", "settle"];

    /// <summary>A day later, so that the check-in page opens by itself.</summary>
    private static readonly string[] NextDay = [.. OnTheMap, "clock 90000", "restart", "until DailyPageController"];

    /// <summary>From the last elf freed, through the fireworks, the coins panel, the won window and the win panel.</summary>
    private static readonly string[] WinSteps =
    [
        .. Waits(0.5f, 7), "until CoinsPanelWindow", "tap ObtainButton", .. Waits(0.5f, 6), "settle", "tap BonusButton",
        .. Waits(0.5f, 4), "settle", "tap 540 900", .. Waits(0.5f, 13), "until FreeVideo", "tap FreeVideo",
        .. Waits(0.5f, 4), "until CollectButton", "tap CollectButton", .. Waits(0.5f, 4),
    ];

    /// <summary>The step of <see cref="WinSteps"/> after which the win panel shows the pig that the new stars fill.</summary>
    private static readonly int WinPanelStep = Array.IndexOf(WinSteps, "tap 540 900") + 1;

    /// <summary>The steps of a win with a cash box, which claims the level's cash once the box is taken.</summary>
    private static readonly string[] CashBoxSteps =
    [
        .. Waits(0.5f, 8), "until AcceptButton", "tap AcceptButton", "answered", .. Waits(0.5f, 4), "settle",
        "tap ObtainButton", .. Waits(0.5f, 6),
    ];

    /// <summary>The step of <see cref="CashBoxSteps"/> after which the level's cash is claimed.</summary>
    private static readonly int BoxTakenStep = Array.IndexOf(CashBoxSteps, "tap AcceptButton") + 1;

    /// <summary>The steps of a win whose cash is claimed at once and doubled.</summary>
    private static readonly string[] CashAtOnceSteps =
        [.. Waits(0.5f, 8), "until ObtainButton", "tap ObtainButton", "answered", .. Waits(0.5f, 6)];

    /// <summary>The step of <see cref="CashAtOnceSteps"/> after which the won window shows its claim.</summary>
    private static readonly int CashAtOnceShownStep = Array.IndexOf(CashAtOnceSteps, "until ObtainButton") + 1;

    public static IReadOnlyList<Flow> All { get; } =
    [
        new(
            "lives for gold",
            [Returning(Passed), Gold(5000), .. Lives(2)],
            OnTheMap,
            ["tap LivesButton", "wait 0.8", "tap RefillButton", .. Waits(0.25f, 12)],
            Change((Account.Gold, -1000), (Account.Lives, 3)),
            IsOnce: false)
        {
            IsBought = true,
        },
        new(
            "boosters in the shop",
            [Returning(Passed), Gold(5000)],
            [.. OnTheMap, Boosters(0, 0), "tap PlayLevelButton", "settle"],
            ["tap Booster0", "wait 0.8", "tap Buy3", .. Waits(0.25f, 10)],
            Change((Account.Booster(0), 3)),
            IsOnce: false)
        {
            IsBought = true,
        },
        new(
            "piggy bank",
            [Returning(Passed), Victim.Save(Saved.PiggyBank, UserData.MaxJinZhuGold)],
            OnTheMap,
            ["tap PiggyButton", "wait 0.8", "tap BuyButton", .. Waits(0.25f, 16)],
            Change((Account.Gold, UserData.MaxJinZhuGold), (Account.Savings, -UserData.MaxJinZhuGold)),
            IsOnce: true),
        new(
            "seven-day sign-in",
            [Returning(Passed)],
            OnTheMap,
            ["tap SignInButton", "wait 0.8", "tap SignButton", .. Waits(0.25f, 12)],
            Change((Account.Gold, 100)),
            IsOnce: true),
        new(
            "prize wheel",
            [Returning(Passed)],
            OnTheMap,
            ["tap WheelButton", "wait 0.8", "tap WatchVideo", .. Waits(0.5f, 14)],
            Account.Empty,
            IsOnce: true),
        new(
            "free-lives video",
            [Returning(Passed)],
            OnTheMap,
            ["tap LivesButton", "wait 0.8", "tap FreeLivesButton", .. Waits(0.25f, 12)],
            Change((Account.Unlimited, 30)),
            IsOnce: true),
        new(
            "chest",
            [Returning(Passed), Victim.Save(Saved.ChestWins, 7)],
            OnTheMap,
            ["tap ChestButton", .. Waits(0.25f, 20)],
            Account.Empty,
            IsOnce: true)
        {
            Pooled = Account.Boosters,
        },
        new(
            "win",
            [Returning(Passed)],
            ["bot"],
            WinSteps,
            Change((Account.Passed, 1), (Account.Gold, 160)),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Level: BoxLevel),
            IsModelFromLaunch = true,
            Decided = WinDecides(WinPanelStep, (Account.Savings, WinPanelStep)),
            Finish = ["wait 10", "settle", "tap CloseButton", "settle"],
        },
        new(
            "win with a cash box",
            [Returning(Passed + 1)],
            ["bot"],
            CashBoxSteps,
            Change((Account.Passed, 1)),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Cash: true, Level: Passed + 2),
            IsModelFromLaunch = true,
            Decided = WinDecides(BoxTakenStep, (Account.LevelsRewarded, BoxTakenStep)),
        },
        new(
            "win with cash at once, doubled",
            [Returning(Passed + 3), Victim.Save(Saved.NewbGuideStatus, 100)],
            ["bot"],
            CashAtOnceSteps,
            Change((Account.Passed, 1)),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Cash: true, Level: Passed + 4),
            IsModelFromLaunch = true,
            Decided = WinDecides(CashAtOnceShownStep, (Account.LevelsRewarded, 0)),
        },
        new(
            "booster during the last flight",
            [Returning(Passed)],
            ["bot"],
            ["tap Skill_1", .. Waits(0.25f, 8)],
            Change([.. Account.Boosters.Select(booster => (booster, 0))]),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Level: BoxLevel),
            IsBought = true,
        },
        new(
            "daily check-in",
            [Returning(4), Victim.Save(Saved.DailyRewardGetTimes, 1)],
            NextDay,
            ["tap ClaimButton", "answered", .. Waits(0.25f, 12)],
            Account.Empty,
            IsOnce: true)
        {
            Launch = new FlowLaunch(Cash: true),
            Again =
            [
                "settle", "try tap CloseButton", "settle", "tap SignCard", "wait 1", "tap ClaimButton", "answered", "wait 4",
            ],
        },
        new(
            "check-in doubled",
            [Returning(4), Victim.Save(Saved.DailyRewardGetTimes, 1)],
            NextDay,
            [
                "tap ClaimButton", "answered", .. Waits(0.25f, 10), "tap ObtainButton", "answered", .. Waits(0.25f, 12),
            ],
            Account.Empty,
            IsOnce: false)
        {
            Launch = new FlowLaunch(Cash: true),
        },
        new(
            "red envelope",
            [Returning(4)],
            ["until RedEnvelope"],
            ["tap RedEnvelope", "answered", .. Waits(0.25f, 12)],
            Change((Account.EnvelopeUses, -1)),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Cash: true, Level: 5),
            IsBought = true,
        },
        new(
            "wallet speed-up",
            [Returning(4)],
            [.. OnTheMap, "tap CashInfo", "settle"],
            ["tap SpeedButton", .. Waits(0.25f, 4), "answered", .. Waits(0.25f, 8)],
            Change((Account.SpeedUpUses, -1)),
            IsOnce: false)
        {
            Launch = new FlowLaunch(Cash: true),
            IsBought = true,
        },
    ];

    /// <summary>
    /// What a win decides as the last elf is freed, and the step by which its score is exact. The score saved with the win
    /// is a forecast of what the celebration will add, saved again once every point still to come is certain; until then a
    /// kill keeps what was saved and shown, not the score the celebration ends with.
    /// </summary>
    private static Dictionary<string, int> WinDecides(int scoreKnown, params (string Name, int Step)[] more) => new(
    [
        new(Account.Passed, 0), new(Account.Stars, 0), new(Account.Scores, scoreKnown), new(Account.Streak, 0),
        new(Account.ProgrammeWins, 0),
        .. more.Select(holding => KeyValuePair.Create(holding.Name, holding.Step)),
    ]);

    private static string Returning(int passed) => $"returning {passed}";

    private static string Gold(int gold) => Victim.Save(Saved.Gold, gold);

    private static string Boosters(int booster, int count) => Victim.Save(Saved.Boosters.For(booster), count);

    /// <summary>That many lives, the next of which comes back in half an hour.</summary>
    private static string[] Lives(int lives) =>
    [
        Victim.Save(Saved.Lives, lives),
        Victim.Save(Saved.LivesFullAt, StartTime + (UserData.iLoveMaxAll - lives) * UserData.ResLoveTime),
    ];

    private static string[] Waits(float seconds, int times) => [.. Enumerable.Repeat($"wait {seconds}", times)];

    private static Account Change(params (string Name, int Amount)[] changes) =>
        changes.Aggregate(Account.Empty, (account, change) => account.With(change.Name, change.Amount));
}

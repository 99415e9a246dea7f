using System.Collections.Immutable;
using System.Text.Json;
using Brenlo.CashSdk;
using ZolvoCombo.Scripts;

namespace Brenlo.Tools.Kills;

/// <summary>What the player owns that a kill could lose or a flow could pay twice, by name.</summary>
internal sealed record Account(ImmutableSortedDictionary<string, int> Holdings)
{
    public const string Gold = "gold";
    public const string Lives = "lives";
    public const string Unlimited = "unlimited minutes";
    public const string Savings = "savings";
    public const string Stars = "stars";

    /// <summary>The scores of the levels' last wins, together.</summary>
    public const string Scores = "scores";
    public const string Passed = "passed";

    /// <summary>The wins in a row, and the wins that the seven-day programme has counted.</summary>
    public const string Streak = "win streak";

    public const string ProgrammeWins = "programme's wins";
    /// <summary>The reward server's wallet, but for the levels' rewards, whose amounts the server draws.</summary>
    public const string Wallet = "wallet";

    /// <summary>The levels that the reward server has paid a reward for.</summary>
    public const string LevelsRewarded = "levels rewarded";

    /// <summary>
    /// Counts of uses that cut what later ones pay, held as their negatives: as for all else, less is the player's loss,
    /// and a use that was paid but not counted would be paid again.
    /// </summary>
    public const string EnvelopeUses = "red envelopes counted (negated)";

    public const string SpeedUpUses = "speed-ups counted (negated)";

    /// <summary>Unlimited lives run out as the clock moves: a difference this small is the time that passed.</summary>
    private const int UnlimitedSlack = 2;

    public static readonly Account Empty = new(ImmutableSortedDictionary<string, int>.Empty);

    public int this[string name] => Holdings.GetValueOrDefault(name);

    public static string Booster(int index) => $"booster {index}";

    /// <summary>The names of all the boosters' holdings.</summary>
    public static string[] Boosters => [.. Enumerable.Range(0, UserData.PropUnlockLevels.Count).Select(Booster)];

    /// <summary>How far a holding may be from another and still count as the same.</summary>
    public static int SlackOf(string name) => name == Unlimited ? UnlimitedSlack : 0;

    /// <summary>What the running game holds in its profile and the reward server's wallet.</summary>
    public static Account Read(GameDriver game)
    {
        var user = UserData.Instance;
        var passed = user.GetPassLevel();
        var holdings = ImmutableSortedDictionary.CreateBuilder<string, int>(StringComparer.Ordinal);
        holdings[Gold] = user.GetUserGold();
        // As stored: the count that the game shows is full while unlimited lives run, and reads the clock.
        holdings[Lives] = Math.Max(Saved.Lives.Read(), 0);
        holdings[Unlimited] = (int)MathF.Round(user.getLoveInfinite() / 60f);
        for (var booster = 0; booster < UserData.PropUnlockLevels.Count; booster++)
            holdings[Booster(booster)] = user.GetProps(booster);
        holdings[Savings] = user.GetJinZhuGold();
        var levels = Enumerable.Range(1, Math.Min(passed + 1, MapData.iMaxLevelID)).ToList();
        holdings[Stars] = levels.Sum(user.GetBestStars);
        holdings[Scores] = levels.Sum(level => Saved.LastScore.For(level).Read());
        holdings[Passed] = passed;
        holdings[Streak] = Saved.Streak.Read();
        holdings[ProgrammeWins] = Saved.TaskCount.For(NewbWithdraw.LevelsWonTask).Read();
        holdings[Wallet] = (game.Launch.Server?.Balance ?? 0) - (game.Launch.Server?.LevelRewards ?? 0);
        holdings[LevelsRewarded] = game.Launch.Server?.LevelsPaid ?? 0;
        holdings[EnvelopeUses] = -ArchiveController.GetPigTimes();
        holdings[SpeedUpUses] = -ZolvoArchiveController.GetSpeedTimes();
        return new Account(holdings.ToImmutable());
    }

    /// <summary>
    /// What is owed on record, which the game credits as its screen ends, or at the next start after a kill; and the claims
    /// of cash on record that the server has not paid, which the game sends again.
    /// </summary>
    public static Account OwedOnRecord(GameDriver game)
    {
        var owed = Empty;
        foreach (var claim in CashClaims.Unsettled.Where(claim => game.Launch.Server?.HasPaid(claim.Key) == false))
        {
            owed = claim.Purpose == ClaimPurpose.Level
                ? owed.With(LevelsRewarded, owed[LevelsRewarded] + 1)
                : owed.With(Wallet, owed[Wallet] + claim.AmountZVD);
        }
        foreach (var (_, reward) in Ledger.Entries)
        {
            var (name, amount) = reward.type switch
            {
                RewardType.Lives => (Lives, reward.num),
                RewardType.Gold => (Gold, reward.num),
                RewardType.Savings => (Savings, reward.num),
                _ when reward.IsBooster => (Booster(reward.type - RewardType.FirstBooster), reward.num),
                RewardType.UnlimitedHalfHour => (Unlimited, reward.num * 30),
                RewardType.UnlimitedTwoHours => (Unlimited, reward.num * 120),
                _ => (Unlimited, reward.num * 60),
            };
            owed = owed.With(name, owed[name] + (int)amount);
        }
        return owed;
    }

    /// <summary>What the profile will hold once what is owed is credited: the piggy bank holds only so much.</summary>
    public Account Credited(Account owed)
    {
        var sum = this + owed;
        return sum.With(Savings, Math.Max(this[Savings], Math.Min(sum[Savings], UserData.MaxJinZhuGold)));
    }

    public static Account Parse(string json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, int>>(json)!.ToImmutableSortedDictionary(StringComparer.Ordinal));

    public string ToJson() => JsonSerializer.Serialize(Holdings);

    public Account With(string name, int amount) => new(Holdings.SetItem(name, amount));

    /// <summary>Each holding at the lesser of the two.</summary>
    public static Account Lesser(Account left, Account right) => Pick(left, right, Math.Min);

    /// <summary>Each holding at the greater of the two.</summary>
    public static Account Greater(Account left, Account right) => Pick(left, right, Math.Max);

    /// <summary>These holdings counted together, as one, under the first name.</summary>
    public Account Pooled(IReadOnlyList<string> names) =>
        names.Count == 0
            ? this
            : new Account(Holdings.RemoveRange(names).Add(names[0], names.Sum(name => this[name])));

    public static Account operator +(Account left, Account right) => Combine(left, right, +1);

    public static Account operator -(Account left, Account right) => Combine(left, right, -1);

    public bool Equals(Account? other) =>
        other != null && (this - other).Holdings.All(holding => Math.Abs(holding.Value) <= SlackOf(holding.Key));

    public override int GetHashCode() => Holdings.Count;

    public override string ToString() => string.Join(", ", Holdings.Select(holding => $"{holding.Key} {holding.Value}"));

    private static Account Pick(Account left, Account right, Func<int, int, int> pick) =>
        new(left.Holdings.Keys.Union(right.Holdings.Keys)
            .ToImmutableSortedDictionary(name => name, name => pick(left[name], right[name]), StringComparer.Ordinal));

    private static Account Combine(Account left, Account right, int sign)
    {
        var sum = left.Holdings.ToBuilder();
        foreach (var (name, amount) in right.Holdings) sum[name] = sum.GetValueOrDefault(name) + sign * amount;
        return new Account(sum.ToImmutable());
    }
}

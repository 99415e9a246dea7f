namespace Brenlo.Data;

/// <summary>One reward to hand out. Tables name its kind by these same codes.</summary>
/// <param name="num">The amount: whole lives, gold or boosters, or periods of unlimited lives.</param>
public readonly record struct RewardType(int type, float num)
{
    public const int Lives = 1;
    public const int Gold = 2;

    /// <summary>The code of booster 0; the next five boosters follow it.</summary>
    public const int FirstBooster = 3;

    /// <summary>Unlimited lives by the hour, as are all higher codes but the next two.</summary>
    public const int UnlimitedHour = 9;

    public const int UnlimitedHalfHour = 10;
    public const int UnlimitedTwoHours = 11;

    /// <summary>Gold into the piggy bank. No table names it and the reward window never shows it; only a win owes it.</summary>
    public const int Savings = -1;

    public bool IsKnown => type >= Lives;

    public bool IsBooster => type is >= FirstBooster and < UnlimitedHour;

    public string Icon => $"IconImage/icon_{(type > UnlimitedTwoHours ? UnlimitedHour : type)}";

    public string AmountText => "x" + num.ToSaveString();

    /// <summary>Adds the reward to the player's profile.</summary>
    public void Credit()
    {
        var user = UserData.Instance;
        if (type == Lives) user.AddLoveCount((int)num);
        else if (type == Gold) user.AddUserGold((int)num);
        else if (IsBooster) user.AddProps(type - FirstBooster, (int)num);
        else if (type == Savings) user.AddJinZhuGold((int)num);
        else if (IsKnown) user.AddLoveInfinite(type, num);
    }
}

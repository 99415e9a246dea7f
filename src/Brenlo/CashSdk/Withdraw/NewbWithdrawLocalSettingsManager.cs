namespace Brenlo.CashSdk;

/// <summary>The settings store, the clock and the pictures, as the programme reaches them.</summary>
public static class NewbWithdrawLocalSettingsManager
{
    public static int GetIntData(string key, int defaultValue = 0) => Settings.GetInt(key, defaultValue);

    public static void SetIntData(string key, int value) => Settings.SetInt(key, value);

    public static float GetFloatData(string key, float defaultValue = 0) => Settings.GetFloat(key, defaultValue);

    public static void SetFloatData(string key, float value) => Settings.SetFloat(key, value);

    public static string GetStringData(string key, string defaultValue = "") => Settings.GetString(key, defaultValue);

    public static void SetStringData(string key, string value) => Settings.SetString(key, value);

    public static bool ISHaveKey(string key) => Settings.HasKey(key);

    public static void DeleteKey(string key) => Settings.DeleteKey(key);

    /// <summary>Deletes every setting, not only the programme's.</summary>
    public static void ClearData() => Settings.DeleteAll();

    public static string GetTimeStamp() => Util.GetTimeStamp();

    public static int GetNowTime() => Util.GetNowTime();

    public static Picture? GetResourcesSprite(string srcPath) => Util.GetResourcesSprite(srcPath);

    /// <summary>The lower left part of a picture, of that size and with its pivot in the middle.</summary>
    public static Node GetResourcesSprite(string srcPath, int iSize1, int iSize2) =>
        Group(Pic(srcPath).Anchored(Anchor.BottomLeft).Pivoted(Anchor.BottomLeft)).Sized(iSize1, iSize2).Clipped();

    /// <summary>Logs the programme's state, with that many task counters.</summary>
    public static void ConsoleOutPutSettings(int count)
    {
        string[] keys =
        [
            Saved.WithdrawStartedAt.Name,
            Saved.WithdrawPoints.Name,
            Saved.Withdrawn.Name,
            .. Enumerable.Range(0, count).Select(task => Saved.TaskCount.For(task).Name),
        ];
        foreach (var key in keys) Log.Info($"{key}: {GetIntData(key)}");
    }
}

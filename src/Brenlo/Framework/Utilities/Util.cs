using System.Globalization;

namespace Brenlo.Framework;

/// <summary>Clock readings in the forms that records use, and the unescaping of table texts.</summary>
public static class Util
{
    /// <summary>Unix seconds, as text.</summary>
    public static string GetTimeStamp() => Clock.UnixSeconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Unix seconds.</summary>
    public static int GetNowTime() => (int)Clock.UnixSeconds;

    /// <summary>The local date, with which the keys of daily records end.</summary>
    public static string GetNowTime_Day() => LocalTime("yyyyMMdd");

    public static string GetNowTime_Hours() => LocalTime("HH_mm_ss");

    public static string GetNowTime2() => LocalTime("yyyyMMddHHmm");

    public static Picture? GetResourcesSprite(string srcPath) => Resources.Picture(srcPath);

    /// <summary>Table texts may write a blank as "_".</summary>
    public static string ReplaceText(string str) => str.Replace('_', ' ');

    /// <summary>Table texts write a line break as a backslash and an n.</summary>
    public static string ReplaceTextLine(string str) => str.Replace("\\n", "\n");

    private static string LocalTime(string format) => Clock.Now.ToString(format, CultureInfo.InvariantCulture);
}

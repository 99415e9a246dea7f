/*
 * Holds the fixed prize list and the family names, which are read from the text resources of each
 * language at first use and then kept.
 */
namespace Brenlo.CashSdk;

/// <summary>The activity's prizes, and the names that its simulated winners are made from.</summary>
public static class ZolvoAppLuckyDrawActivityConstant
{
    /// <summary>
    /// The order matters: the day's pair is entries 0 and 1 or entries 2 and 3. An id also picks
    /// the picture and enters the winners' seed and the participants' count.
    /// </summary>
    public static readonly IReadOnlyList<Prize> PRIZE_CONFIG =
    [
        new(1, "Smartphone", "智能手机", "￥6799.00", "$1040.00", "₹76612.00", limit: 3),
        new(2, "Desktop Computer", "台式电脑", "￥17999.00", "$2769.00", "₹204049.00", limit: 5),
        new(3, "Foldable Phone", "折叠屏手机", "￥16999.00", "$2615.00", "₹192700.00", limit: 2),
        new(4, "Camera Drone", "航拍无人机", "￥16585.00", "$2551.00", "₹187984.00", limit: 8),
    ];

    public static IReadOnlyList<string> CHINESE_FAMILY_NAMES => field ??= Names("cn");

    public static IReadOnlyList<string> ENGLISH_FAMILY_NAMES => field ??= Names("en");

    private static string[] Names(string language) => [.. TextResource.Rows(language + "/FamilyNames").SelectMany(row => row)];
}

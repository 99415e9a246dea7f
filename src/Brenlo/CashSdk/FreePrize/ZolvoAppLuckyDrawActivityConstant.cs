namespace Brenlo.CashSdk;

/// <summary>The activity's prizes, and the names that its simulated winners are made from.</summary>
public static class ZolvoAppLuckyDrawActivityConstant
{
    public static readonly IReadOnlyList<Prize> PRIZE_CONFIG =
    [
        new(1, "Smartphone", "智能手机", "￥6799", "$1040", "₹76612", limit: 3),
        new(2, "Desktop Computer", "台式电脑", "￥17999", "$2769", "₹204049", limit: 5),
        new(3, "Foldable Phone", "折叠屏手机", "￥16999", "$2615", "₹192700", limit: 2),
        new(4, "Camera Drone", "航拍无人机", "￥16585", "$2551", "₹187984", limit: 8),
    ];

    public static IReadOnlyList<string> CHINESE_FAMILY_NAMES => field ??= Names("cn");

    public static IReadOnlyList<string> ENGLISH_FAMILY_NAMES => field ??= Names("en");

    private static string[] Names(string language) => [.. TextResource.Rows(language + "/FamilyNames").SelectMany(row => row)];
}

namespace Brenlo.Tools.Bench;

/// <summary>One result of the bench, with the most that it should be and what it was worked out from.</summary>
internal sealed record Figure(string Key, double Value, double Limit, string Detail)
{
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    public static Figure Ratio(string key, double limit, IEnumerable<double> milliseconds, IEnumerable<double> over)
    {
        var (top, bottom) = (Median(milliseconds), Median(over));
        return new Figure(key, top / bottom, limit, $"{top:0.00} ms over {bottom:0.00} ms");
    }

    public override string ToString() => $"{Key,-18}{Value,9:0.00}{Limit,9:0.#}  {(Value <= Limit ? "ok" : "OVER"),-6}{Detail}";
}

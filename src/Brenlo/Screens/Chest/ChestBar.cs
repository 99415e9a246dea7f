namespace Brenlo.Screens;

/// <summary>The chest's progress, as every screen shows it.</summary>
internal static class ChestBar
{
    public static void Show(Image fill, Text count)
    {
        var wins = Math.Min(ChestProgress.Count, ChestProgress.Needed);
        fill.FillAmount = (float)wins / ChestProgress.Needed;
        count.Value = $"{wins}/{ChestProgress.Needed}";
    }
}

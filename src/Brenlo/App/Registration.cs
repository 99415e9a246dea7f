namespace Brenlo.App;

/// <summary>The Unix time of the player's first launch.</summary>
internal static class Registration
{
    public static string TimeText => Saved.RegisteredAt.ReadText("19900101");

    public static void Stamp()
    {
        if (Saved.RegisteredAt.ReadText("") == "") Saved.RegisteredAt.Save(Util.GetNowTime());
    }
}

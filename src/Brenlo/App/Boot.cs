namespace Brenlo.App;

/// <summary>Starts the game in the running world.</summary>
public static class Boot
{
    public static void Start()
    {
        Settings.KeepOnly(Saved.IsSoundSetting);
        Templates.Register(typeof(Boot).Assembly);
        Scene.Load(nameof(InitScene));
    }
}

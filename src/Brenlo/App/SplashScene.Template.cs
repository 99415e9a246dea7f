namespace Brenlo.App;

public sealed partial class SplashScene
{
    /// <summary>What the player looks at while the game starts.</summary>
    internal static Node Artwork() =>
        Canvas(0,
            Pic(GameEntry.SplashPicture),
            Fx("FX/UI/sparkle").At(0, 600).Scaled(2.4f),
            Pic("Splash/logo").At(0, 600).Bobbing(),
            Elf("wave", scale: 1).At(0, -560));

    [Template(Scene.Folder + GameEntry.MainScene)]
    private static Node Template()
    {
        if (first == null)
        {
            Scene.AddPersistent<ZolvoSystem>(nameof(ZolvoSystem));
            // A canvas, so that the map's pieces wait between showings at the size at which they show.
            new Node(nameof(LevelMapManager)).AsCanvas().KeepAcrossScenes().Add<LevelMapManager>();
        }
        return Group(Artwork(), new Node("Splash").With(new SplashScene()));
    }
}

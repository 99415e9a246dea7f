namespace Brenlo.Framework;

/// <summary>The sorting orders of what lies over a scene. The level's own lie below these.</summary>
public static class Order
{
    /// <summary>Panels that belong to a scene, such as the won window.</summary>
    public const int ScenePanel = 210;

    public const int GameUI = 220;
    public const int Fixed = 230;
    public const int Normal = 240;
    public const int TopBar = 260;
    public const int PopUp = 280;

    /// <summary>The pages and popups of the cash layer take the hundred orders from here.</summary>
    public const int Cash = 400;

    public const int Toast = 600;
    public const int Host = 900;
    public const int Transition = 999;
}

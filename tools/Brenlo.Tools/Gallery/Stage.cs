using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Gallery;

/// <summary>The running game as an exhibit gets it: a driver that can also take the gallery's pictures.</summary>
internal sealed class Stage(string name, LaunchOptions options, GameWindow window, Album album)
    : GameDriver(options, new DriveSetup { Window = window })
{
    public int Pictures { get; private set; }

    /// <summary>Opens a window and lets it arrive.</summary>
    public void Open<T>(float seconds = 1) where T : UIWindowBase
    {
        UIManager.OpenUIWindow<T>();
        Wait(seconds);
    }

    /// <summary>Photographs what shows now, under the exhibit's name and this label.</summary>
    public void Snap(string label = "")
    {
        Pictures++;
        album.Add($"{name} {label}".TrimEnd(), window.Capture());
    }
}

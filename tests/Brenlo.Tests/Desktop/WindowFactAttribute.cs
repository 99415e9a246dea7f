namespace Brenlo.Tests.Desktop;

/// <summary>A test that opens the real window. scripts/test.sh supplies a display; without one it is skipped.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            Skip = "A window cannot be opened here.";
    }
}

using System.Runtime.InteropServices;
using Brenlo.StandIns;

namespace Brenlo.Desktop;

/// <summary>The game as a player runs it: in a window, in real time, until it is closed.</summary>
internal static class PlayLoop
{
    /// <summary>Logged when the first frame is on the screen.</summary>
    public const string ShowingMessage = "The window shows its first frame.";

    public static void Run(LaunchOptions options, PixelSize? size)
    {
        var content = ContentFolder.Find();
        using var warmUp = new WarmUp(content);
        using var data = new DataFolder(options.DataDirectory, options.Verbose);
        using var window = new GameWindow(size, interactive: true, data.WindowPlaceFile);
        // A player's game runs on the real clock, which only the platform hands to the world and to its frame pacing.
#pragma warning disable RS0030
        var realClock = TimeProvider.System;
#pragma warning restore RS0030
        using var world = new World(new WorldOptions(data.FullPath, [content])
        {
            Clock = realClock,
            Seed = options.Seed,
            SavedFiles = [Framework.RecordManager.SavedFiles],
            Language = UserLanguage.Read(),
        });
        using var interrupt = QuitOn(PosixSignal.SIGINT, world);
        using var terminate = QuitOn(PosixSignal.SIGTERM, world);
        window.PumpEvents(world);
        using var launch = new Launch(world, options);

        world.Step();
        window.Present(world);
        Log.Info(ShowingMessage);

        var pacer = new FramePacer(realClock);
        while (!world.QuitRequested)
        {
            var steps = pacer.TakeSteps();
            if (steps > 0) RunFrame(world, window, steps);
            // The window's own thread gives the processor back until the next frame is due; no game code runs meanwhile.
#pragma warning disable RS0030
            else Thread.Sleep(pacer.Remaining);
#pragma warning restore RS0030
        }
    }

    private static void RunFrame(World world, GameWindow window, int steps)
    {
        window.PumpEvents(world);
        for (var step = 0; step < steps; step++)
        {
            world.Step();
            window.PlaySounds(world);
        }
        window.Draw(world);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, World world) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end the process, in case the first found the game stuck.
            context.Cancel = !world.QuitRequested;
            world.Quit();
        });
}

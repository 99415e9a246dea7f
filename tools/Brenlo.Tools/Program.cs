/*
 * Gathers the tools' commands under one root command and passes it the process arguments; the exit
 * code is whatever CommandRunner.Run returns. A new tool can be reached from here only once its
 * Create() is in the list.
 */
using System.CommandLine;
using Brenlo.Desktop;
using Brenlo.Tools.Bench;
using Brenlo.Tools.Gallery;
using Brenlo.Tools.Icons;
using Brenlo.Tools.Kills;
using Brenlo.Tools.Levels;
using Brenlo.Tools.Soak;
using Brenlo.Tools.Sounds;

namespace Brenlo.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Brenlo's development tools")
        {
            DriveCommand.Create(),
            LevelsCommand.Create(),
            SoundsCommand.Create(),
            GalleryCommand.Create(),
            BenchCommand.Create(),
            SoakCommand.Create(),
            KillsCommand.Create(),
            IconsCommand.Create(),
        };
        return CommandRunner.Run(root, args);
    }
}

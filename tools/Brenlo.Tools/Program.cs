using System.CommandLine;
using Brenlo.Tools.Levels;

namespace Brenlo.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Brenlo's development tools")
        {
            LevelsCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}

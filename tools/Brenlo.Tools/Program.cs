using System.CommandLine;

namespace Brenlo.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Brenlo's development tools")
        {
        };
        return root.Parse(args).Invoke();
    }
}

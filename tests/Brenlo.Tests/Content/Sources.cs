using System.Text.RegularExpressions;
using Brenlo.Desktop;

namespace Brenlo.Tests.Content;

/// <summary>The game's source code as text, for finding the names that it asks the resource store for.</summary>
internal static partial class Sources
{
    /// <summary>Without comments.</summary>
    public static string Code { get; } = string.Join('\n', Files("Brenlo").Concat(Files("Brenlo.StandIns"))
        .SelectMany(File.ReadLines)
        .Where(line => !line.TrimStart().StartsWith("//")));

    /// <summary>The texts in quotes. An interpolation, and whatever "+" joins on, stands as "*".</summary>
    public static IEnumerable<string> Literals(string code) => Literal().Matches(code).Select(match =>
    {
        var text = Interpolation().Replace(match.Groups["text"].Value, "*");
        return $"{(match.Groups["joinsLeft"].Success ? "*" : "")}{text}{(match.Groups["joinsRight"].Success ? "*" : "")}";
    });

    /// <summary>The literals among the arguments of every call whose name matches a pattern.</summary>
    public static IEnumerable<string> ArgumentsOf(string call) =>
        Regex.Matches(Code, $@"(?<![\w""])(?:{call})\((?<arguments>(?:[^()]|\([^()]*\))*)\)")
            .SelectMany(match => Literals(InnerCall().Replace(match.Groups["arguments"].Value, "")));

    private static IEnumerable<string> Files(string project) =>
        Directory.EnumerateFiles(Path.Combine(ContentFolder.Find(), "..", "src", project), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));

    [GeneratedRegex("""
        \$"(?<text>(?:[^"\\\n{]|\\.|\{[^}\n]*\})*)"|(?<joinsLeft>\+ )?(?<!')"(?<text>(?:[^"\\\n]|\\.)*)"(?<joinsRight> \+)?
        """)]
    private static partial Regex Literal();

    [GeneratedRegex(@"\([^()]*\)")]
    private static partial Regex InnerCall();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Interpolation();
}

/*
 * Compiles a piece of source in memory and returns the messages that one analyzer reports on it.
 * FaultsOf checks first that the source compiles, then runs the analyzer with a BuildProperties
 * object standing for the build's settings. The source is only compiled, never run.
 */
using System.Collections.Immutable;
using Brenlo.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brenlo.Tests.Analyzers;

/// <summary>Compiles a few classes as the build compiles the game's, and runs one of the project's analyzers on them.</summary>
internal static class AnalyzerProbe
{
    /// <summary>
    /// The platform assemblies of the running test process, plus the one that declares
    /// SharedAcrossLaunchesAttribute, so that samples can name the engine's types.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(file => MetadataReference.CreateFromFile(file)),
        MetadataReference.CreateFromFile(typeof(SharedAcrossLaunchesAttribute).Assembly.Location),
    ];

    /// <summary>The messages of what the analyzer refuses in the code, which must compile.</summary>
    public static async Task<List<string>> FaultsOf(DiagnosticAnalyzer analyzer, string code, string? putBackBy = null)
    {
        var tree = CSharpSyntaxTree.ParseText(code, new CSharpParseOptions(LanguageVersion.Preview));
        var compilation = CSharpCompilation.Create("Probe", [tree], References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var broken = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        // A sample with a compile error would make the analyzer's answer meaningless, so it fails
        // here with the compiler's messages.
        Assert.True(broken.Count == 0, string.Join("; ", broken));

        var options = new AnalyzerOptions([], new BuildProperties(putBackBy));
        // Returns the analyzer's diagnostics alone, without the compiler's own warnings.
        var found = await compilation.WithAnalyzers([analyzer], options).GetAnalyzerDiagnosticsAsync();
        return [.. found.Select(diagnostic => diagnostic.GetMessage())];
    }

    private sealed class BuildProperties(string? putBackBy) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Properties(putBackBy);

        /// <summary>
        /// Trees and additional files get the same options as the whole build.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => GlobalOptions;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => GlobalOptions;
    }

    private sealed class Properties(string? putBackBy) : AnalyzerConfigOptions
    {
        public override bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value)
        {
            // Only this one key is known. A null putBackBy returns false, just as if the build had
            // not set the property.
            value = key == ClassStateAnalyzer.PutBackProperty ? putBackBy : null;
            return value != null;
        }
    }
}

using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Brenlo.Analyzers;

/// <summary>
/// The saved-keys rule. Every key that the game saves is declared once, in Saved, with its file, kind and range, and only
/// the declared keys reach the record store and the settings by a key's name; so a read or a save with a name that was not
/// declared does not compile, and neither does a key made anywhere else.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SavedKeyAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "BRL002";

    private const string KeyType = "Brenlo.Data.SavedKey";
    private const string Declarations = "Brenlo.Data.Saved";

    /// <summary>The stores, and their operations that take a key's name as text.</summary>
    private static readonly ImmutableDictionary<string, ImmutableHashSet<string>> ByName =
        ImmutableDictionary<string, ImmutableHashSet<string>>.Empty
            .Add("Brenlo.Framework.RecordManager", [
                "SaveRecord", "GetStringRecord", "GetIntRecord", "GetBoolRecord", "GetFloatRecord", "GetVector2Record",
                "GetVector3Record", "GetColorRecord", "GetTRecord", "GetData", "SaveData",
            ])
            .Add("Brenlo.Engine.Settings", ["HasKey", "GetInt", "GetFloat", "GetString", "SetInt", "SetFloat", "SetString", "DeleteKey"]);

    private static readonly DiagnosticDescriptor ByNameRule = new(
        Id,
        "Saved keys",
        "Saved keys: {0} takes a key's name as text. Read and save through the key declared in Saved, which holds its file, kind and range.",
        "Brenlo",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor MadeRule = new(
        Id,
        "Saved keys",
        "Saved keys: a {0} is made outside Saved. Declare the key there, once, with its file, kind and range.",
        "Brenlo",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly SymbolDisplayFormat Plain = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypesAndNamespaces);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [ByNameRule, MadeRule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(CheckCall, OperationKind.Invocation);
        context.RegisterOperationAction(CheckMaking, OperationKind.ObjectCreation, OperationKind.With);
    }

    private static void CheckCall(OperationAnalysisContext context)
    {
        var method = ((IInvocationOperation)context.Operation).TargetMethod;
        var store = method.ContainingType.ToDisplayString(Plain);
        if (!ByName.TryGetValue(store, out var operations) || !operations.Contains(method.Name)) return;
        var caller = context.ContainingSymbol.ContainingType;
        if (caller is null || IsKey(caller) || caller.ToDisplayString(Plain) == store) return;
        context.ReportDiagnostic(Diagnostic.Create(ByNameRule, context.Operation.Syntax.GetLocation(), $"{method.ContainingType.Name}.{method.Name}"));
    }

    private static void CheckMaking(OperationAnalysisContext context)
    {
        if (context.Operation.Type is not INamedTypeSymbol made || !IsKey(made)) return;
        var caller = context.ContainingSymbol.ContainingType;
        if (caller is null || IsKey(caller) || caller.ToDisplayString(Plain) == Declarations) return;
        context.ReportDiagnostic(Diagnostic.Create(MadeRule, context.Operation.Syntax.GetLocation(), made.Name));
    }

    private static bool IsKey(INamedTypeSymbol type)
    {
        for (var part = type; part != null; part = part.BaseType)
        {
            if (part.ToDisplayString(Plain) == KeyType) return true;
        }
        return false;
    }
}

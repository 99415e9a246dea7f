using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brenlo.Analyzers;

/// <summary>
/// The class-state rule. Tests, the bot, the soak and the gallery launch the game many times in one process, so every static
/// field must be one of: something that cannot change, all the way down; something that each launch puts back (in a
/// project whose statics are put back, and outside generic classes, where nothing can find them); or marked as shared
/// across launches on purpose, or as set by each world.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ClassStateAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "BRL001";

    /// <summary>The build property that says what puts a project's statics back: "launch", "world" or nothing.</summary>
    public const string PutBackProperty = "build_property.StaticsPutBackBy";

    private const string SharedAttribute = "Brenlo.Engine.SharedAcrossLaunchesAttribute";
    private const string SetByWorldAttribute = "Brenlo.Engine.SetByWorldAttribute";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Class state",
        "Class state: the static {0} {1}. Make it read-only all the way down, let it be put back before each launch, or mark it [SharedAcrossLaunches(\"why\")] or [SetByWorld].",
        "Brenlo",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            start.Options.AnalyzerConfigOptionsProvider.GlobalOptions.TryGetValue(PutBackProperty, out var putBackBy);
            var judge = new Judge(start.Compilation, putBackBy);
            start.RegisterSymbolAction(symbol => judge.Check(symbol), SymbolKind.NamedType);
        });
    }

    /// <summary>Full names without nullability, so that "Regex?" is a Regex.</summary>
    private static readonly SymbolDisplayFormat Plain = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypesAndNamespaces,
        genericsOptions: SymbolDisplayGenericsOptions.IncludeTypeParameters,
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.ExpandNullable);

    private sealed class Judge(Compilation compilation, string? putBackBy)
    {
        private readonly bool isPutBack = putBackBy is "launch" or "world";

        /// <summary>
        /// Each world empties the engine's own caches and lists, whatever they are; before a launch, only collections with a
        /// public Clear are emptied.
        /// </summary>
        private readonly bool emptiesAnyKind = putBackBy == "world";

        public void Check(SymbolAnalysisContext context)
        {
            var type = (INamedTypeSymbol)context.Symbol;
            foreach (var field in type.GetMembers().OfType<IFieldSymbol>())
            {
                if (!field.IsStatic || field.IsConst) continue;
                var owner = (ISymbol?)field.AssociatedSymbol ?? field;
                if (owner.IsImplicitlyDeclared || IsMarked(owner) || IsMarked(field)) continue;
                if (Fault(field, type) is not { } fault) continue;
                var location = owner.Locations.FirstOrDefault() ?? Location.None;
                context.ReportDiagnostic(Diagnostic.Create(Rule, location, $"{type.Name}.{owner.Name}", fault));
            }
        }

        /// <summary>What is wrong with the field, or null when it keeps to the rule.</summary>
        private string? Fault(IFieldSymbol field, INamedTypeSymbol type)
        {
            var initializer = InitializerOf(field, out var model);
            if (field.IsReadOnly && CannotChange(field.Type, initializer, model)) return null;
            if (IsGeneric(type)) return "is in a generic class, where nothing can put it back, and can change";
            if (!isPutBack) return "can change, and nothing in this project puts it back";
            if (!field.IsReadOnly)
            {
                return initializer is null || IsEmptyCollection(field.Type, initializer, model)
                    || CannotChange(field.Type, initializer, model)
                    ? null
                    : "starts with a value that can change, which putting the field back would not undo";
            }
            return IsEmptyCollection(field.Type, initializer, model)
                ? null
                : "can change, and only a collection that starts empty is emptied for the next launch";
        }

        private static bool IsGeneric(INamedTypeSymbol? type)
        {
            for (; type != null; type = type.ContainingType)
            {
                if (type.IsGenericType) return true;
            }
            return false;
        }

        private static bool IsMarked(ISymbol symbol) => symbol.GetAttributes()
            .Any(attribute => attribute.AttributeClass?.ToDisplayString(Plain) is SharedAttribute or SetByWorldAttribute);

        private ExpressionSyntax? InitializerOf(IFieldSymbol field, out SemanticModel? model)
        {
            model = null;
            var owner = (ISymbol?)field.AssociatedSymbol ?? field;
            foreach (var reference in owner.DeclaringSyntaxReferences)
            {
                var value = reference.GetSyntax() switch
                {
                    VariableDeclaratorSyntax declarator => declarator.Initializer?.Value,
                    PropertyDeclarationSyntax property => property.Initializer?.Value,
                    _ => null,
                };
                while (value is PostfixUnaryExpressionSyntax suppressed && suppressed.IsKind(SyntaxKind.SuppressNullableWarningExpression))
                    value = suppressed.Operand;
                // Null and default are what a field holds without an initializer.
                if (value is null or LiteralExpressionSyntax { RawKind: (int)SyntaxKind.NullLiteralExpression or (int)SyntaxKind.DefaultLiteralExpression })
                    continue;
                model = compilation.GetSemanticModel(value.SyntaxTree);
                return value;
            }
            return null;
        }

        /// <summary>A collection that starts empty and has a Clear, which the next launch calls.</summary>
        private bool IsEmptyCollection(ITypeSymbol type, ExpressionSyntax? value, SemanticModel? model)
        {
            var isCollection = type.AllInterfaces.Any(face => face.ToDisplayString(Plain) == "System.Collections.IEnumerable");
            var hasClear = (isCollection || emptiesAnyKind) && AllTypes(type).SelectMany(part => part.GetMembers("Clear"))
                .OfType<IMethodSymbol>().Any(clear => clear.Parameters.IsEmpty && !clear.IsStatic
                    && (emptiesAnyKind || clear.DeclaredAccessibility == Accessibility.Public));
            var isEmpty = value switch
            {
                CollectionExpressionSyntax collection => collection.Elements.Count == 0,
                BaseObjectCreationExpressionSyntax creation => creation.Initializer is null or { Expressions.Count: 0 },
                _ => false,
            };
            return hasClear && isEmpty && (model is null || model.GetTypeInfo(value!).Type?.TypeKind != TypeKind.Array);
        }

        private static IEnumerable<ITypeSymbol> AllTypes(ITypeSymbol type)
        {
            for (var part = type; part != null; part = part.BaseType) yield return part;
            foreach (var face in type.AllInterfaces) yield return face;
        }

        /// <summary>Whether nothing can change what a read-only field of this type holds, given what it is set to.</summary>
        private bool CannotChange(ITypeSymbol type, ExpressionSyntax? value, SemanticModel? model)
        {
            if (value != null && model != null)
            {
                if (type.TypeKind == TypeKind.Delegate) return IsPlainFunction(value, model);
                if (model.GetTypeInfo(value).Type is { } actual && !SymbolEqualityComparer.Default.Equals(actual, type))
                {
                    // A table behind a read-only type is the table itself, which can still be changed.
                    if (!CannotChange(actual, new HashSet<ITypeSymbol>(SymbolEqualityComparer.Default), viaReadOnly: true)
                        && !(value is CollectionExpressionSyntax && IsReadOnlyFace(type)))
                    {
                        return false;
                    }
                }
                if (type is IArrayTypeSymbol) return value is CollectionExpressionSyntax { Elements.Count: 0 } || IsEmptyArray(value, model);
            }
            return CannotChange(type, new HashSet<ITypeSymbol>(SymbolEqualityComparer.Default), viaReadOnly: true);
        }

        /// <summary>A lambda, or a static method: neither holds state of its own. Anything else may capture some.</summary>
        private static bool IsPlainFunction(ExpressionSyntax value, SemanticModel model)
        {
            if (value is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.NullLiteralExpression)) return true;
            if (value is AnonymousFunctionExpressionSyntax) return true;
            var target = value is ObjectCreationExpressionSyntax { ArgumentList.Arguments.Count: 1 } creation
                ? creation.ArgumentList.Arguments[0].Expression
                : value;
            if (target is AnonymousFunctionExpressionSyntax) return true;
            var symbol = model.GetSymbolInfo(target).Symbol ?? model.GetSymbolInfo(target).CandidateSymbols.FirstOrDefault();
            return symbol is IMethodSymbol { IsStatic: true } && target is not InvocationExpressionSyntax;
        }

        private static bool IsEmptyArray(ExpressionSyntax value, SemanticModel model) =>
            model.GetSymbolInfo(value).Symbol is IMethodSymbol { Name: "Empty", ContainingType.Name: "Array" };

        private static readonly ImmutableHashSet<string> KnownConstant =
        [
            "System.String", "System.Decimal", "System.Type", "System.DateTime", "System.DateTimeOffset", "System.TimeSpan",
            "System.Guid", "System.Uri", "System.Version", "System.Text.RegularExpressions.Regex", "System.StringComparer",
            "System.Text.Encoding", "System.Text.UTF8Encoding", "System.Text.CompositeFormat", "System.Globalization.CultureInfo", "System.Object",
            "System.Numerics.Vector2", "System.Numerics.Vector3", "System.Numerics.Vector4", "System.Numerics.Matrix3x2",
            "System.Numerics.Quaternion", "System.Threading.Lock",
        ];

        private static readonly ImmutableHashSet<string> ReadOnlyCollections =
        [
            "System.Collections.Generic.IReadOnlyList<T>", "System.Collections.Generic.IReadOnlyCollection<T>",
            "System.Collections.Generic.IReadOnlyDictionary<TKey, TValue>", "System.Collections.Generic.IReadOnlySet<T>",
            "System.Collections.Generic.IEnumerable<T>", "System.Collections.Immutable.ImmutableArray<T>",
            "System.Collections.Immutable.ImmutableList<T>", "System.Collections.Immutable.ImmutableDictionary<TKey, TValue>",
            "System.Collections.Immutable.ImmutableHashSet<T>", "System.Collections.Frozen.FrozenDictionary<TKey, TValue>",
            "System.Collections.Frozen.FrozenSet<T>", "System.Collections.ObjectModel.ReadOnlyCollection<T>",
            "System.ReadOnlyMemory<T>", "System.Lazy<T>",
        ];

        private static bool IsReadOnlyFace(ITypeSymbol type) =>
            type is INamedTypeSymbol { IsGenericType: true } named
            && ReadOnlyCollections.Contains(named.ConstructedFrom.ToDisplayString(Plain));

        private bool CannotChange(ITypeSymbol type, HashSet<ITypeSymbol> seen, bool viaReadOnly)
        {
            // The numbers, characters, texts and dates; an array, a collection or a delegate is a special type too.
            var isValue = type.SpecialType is >= SpecialType.System_Boolean and <= SpecialType.System_UIntPtr
                or SpecialType.System_DateTime;
            if (type.IsStatic || isValue || type.TypeKind is TypeKind.Enum or TypeKind.Delegate
                || KnownConstant.Contains(type.ToDisplayString(Plain)))
            {
                // A delegate field is judged by what it is set to.
                return type.TypeKind != TypeKind.Delegate || viaReadOnly;
            }
            // An address is a number; what it points to belongs to native code.
            if (type.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer) return true;
            if (type is IArrayTypeSymbol || type.TypeKind is TypeKind.TypeParameter or TypeKind.Dynamic) return false;
            if (!seen.Add(type)) return true;
            if (type is INamedTypeSymbol named)
            {
                if (named.IsGenericType && ReadOnlyCollections.Contains(named.ConstructedFrom.ToDisplayString(Plain)))
                    return named.TypeArguments.All(argument => CannotChange(argument, seen, viaReadOnly: true));
                if (named.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T
                    || named.IsTupleType)
                {
                    return named.TypeArguments.All(argument => CannotChange(argument, seen, viaReadOnly: true));
                }
                if (named.TypeKind == TypeKind.Interface) return false;
                // A type of another assembly shows only the fields that it lets others see; its properties stand for the rest.
                var isOwn = named.Locations.Any(location => location.IsInSource);
                isValue = named.IsValueType;
                // A class of the framework or a package hides its state in fields that it shows no one.
                var isProjects = isOwn || named.ContainingAssembly?.Name.StartsWith("Brenlo", System.StringComparison.Ordinal) == true;
                if (!isValue && !isProjects) return false;
                if (named.AllInterfaces.Any(face => face.ToDisplayString(Plain) == "System.Collections.IEnumerable")) return false;
                for (var part = named; part != null && part.SpecialType != SpecialType.System_Object; part = part.BaseType)
                {
                    foreach (var member in part.GetMembers().Where(member => !member.IsStatic))
                    {
                        var holds = member switch
                        {
                            IFieldSymbol { IsConst: false } field => (isValue || field.IsReadOnly) && CannotChange(field.Type, seen, true),
                            // A value in a read-only place is copied before a setter runs, so only a class's setters count.
                            IPropertySymbol { SetMethod: { IsInitOnly: false } setter } when !isOwn && !isValue
                                => setter.DeclaredAccessibility == Accessibility.Private,
                            IPropertySymbol property when !isOwn && !isValue => CannotChange(property.Type, seen, viaReadOnly: true),
                            _ => true,
                        };
                        if (!holds) return false;
                    }
                }
                return true;
            }
            return false;
        }
    }
}

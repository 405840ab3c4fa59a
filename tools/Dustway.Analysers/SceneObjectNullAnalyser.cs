/*
 * Reports an error wherever ?., ??, ??= or a null constant pattern tests a value of a scene object
 * type. Initialize registers Check for these four kinds of operation; Check picks the type of the
 * tested value, and IsSceneObject decides whether it counts. Check may run on several threads at
 * once, so neither keeps any state.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Dustway.Analysers;

/// <summary>Rejects the null tests that bypass <c>==</c>, and so take a destroyed node or component for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SceneObjectNullAnalyser : DiagnosticAnalyzer
{
    static readonly DiagnosticDescriptor Rule = new(
        "DW0001",
        "Compare scene objects with == null",
        "This test does not see that a {0} was destroyed; compare with == null or != null",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Check,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.ConstantPattern
        );
    }

    static void Check(OperationAnalysisContext context)
    {
        // For x ?? y the type is that of x, not of y. The pattern arm also catches "is not null",
        // whose inner pattern is the constant null, while "is 3" falls through to null and is
        // passed over.
        var tested = context.Operation switch
        {
            IConditionalAccessOperation access => access.Operation.Type,
            ICoalesceOperation coalesce => coalesce.Value.Type,
            ICoalesceAssignmentOperation assignment => assignment.Target.Type,
            IConstantPatternOperation { Value.ConstantValue: { HasValue: true, Value: null } } pattern =>
                pattern.InputType,
            _ => null,
        };
        if (IsSceneObject(tested))
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), tested!.Name));
    }

    /// <summary>
    /// Climbs the base types until one has the simple name SceneObject, in whatever namespace, or
    /// none is left. A type parameter is judged by its constraints instead, and one without
    /// constraints does not count.
    /// </summary>
    static bool IsSceneObject(ITypeSymbol? type) =>
        type is ITypeParameterSymbol parameter
            ? parameter.ConstraintTypes.Any(IsSceneObject)
            : type != null && (type.Name == "SceneObject" || IsSceneObject(type.BaseType));
}

using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;

namespace Mizube.Game.Tests;

/// <summary>
/// Reads the game's source for the names that it can ask the engine for. A name is followed back through parameters, fields, tables
/// and joined strings to the literals that it is made of; one that comes from the catalogue leads nowhere, and gives nothing.
/// </summary>
static class GameCode
{
    const string Usings = """
        global using System; global using System.Collections.Generic; global using System.Linq; global using System.Numerics;
        global using Mizube.Engine; global using static Mizube.Game.screens;
        """;

    static readonly List<IOperation> Operations = Compile();

    /// <summary>For each declaration, the values that are anywhere put into it.</summary>
    static readonly ILookup<Location, IOperation> Sources = Operations.SelectMany(Flows).ToLookup(flow => Declaration(flow.Into), flow => flow.Value);

    public static IEnumerable<string> Pictures => Names(operation => operation switch
    {
        IConversionOperation { OperatorMethod.ContainingType.Name: nameof(Picture) } conversion => conversion.Operand,
        IInvocationOperation { TargetMethod: { Name: nameof(Picture.Load), ContainingType.Name: nameof(Picture) } } call => call.Arguments[0].Value,
        ILiteralOperation { ConstantValue.Value: string text, Parent: not (IBinaryOperation or IInterpolatedStringTextOperation) }
            when Regex.IsMatch(text, "^(cg|ui|stage)/.*[^/]$") && operation.Parent is not IArgumentOperation { Parameter.Name: "path" } => operation,
        _ => null,
    });

    public static IEnumerable<string> Effects =>
        FirstArguments(nameof(audio_manager.play_oldSE0)).Union(FirstArguments(nameof(audio_manager.play_pitch)));

    public static IEnumerable<string> Loops => FirstArguments(nameof(audio_manager.play_loop));

    static IEnumerable<string> FirstArguments(string method) =>
        Names(operation => operation is IInvocationOperation call && call.TargetMethod.Name == method ? call.Arguments[0].Value : null);

    static IEnumerable<string> Names(Func<IOperation, IOperation?> asked) => Operations.Select(asked).SelectMany(name => Values(name, [])).Distinct();

    static IEnumerable<string> Values(IOperation? value, IOperation[] followed)
    {
        return value switch
        {
            null => [],
            _ when followed.Contains(value) => [],
            { ConstantValue.HasValue: true } => value.ConstantValue.Value?.ToString() is { Length: > 0 } text ? [text] : [],
            IBinaryOperation { Type.SpecialType: SpecialType.System_String } sum => Joined(sum.ChildOperations),
            IInterpolatedStringOperation text => Joined(text.Parts.Select(part => part.ChildOperations.First())),
            IConversionOperation conversion => Of(conversion.Operand),
            IConditionalOperation choice => Of(choice.WhenTrue, choice.WhenFalse),
            ISwitchExpressionOperation choice => Of([.. choice.Arms.Select(arm => arm.Value)]),
            IInvocationOperation { TargetMethod: { Name: nameof(Dice.Range), ContainingType.Name: nameof(Dice) } } roll
                when roll.Arguments.Select(bound => bound.Value.ConstantValue.Value).ToArray() is [int from, int below] =>
                Enumerable.Range(from, below - from).Select(number => $"{number}"),
            _ => Symbol(value) is { } symbol ? Of([.. Sources[Declaration(symbol)]]) : [],
        };

        IEnumerable<string> Of(params IOperation?[] values) => values.SelectMany(next => Values(next, [.. followed, value])).Distinct();

        IEnumerable<string> Joined(IEnumerable<IOperation> parts) =>
            parts.Select(part => Of(part)).Aggregate((heads, tails) => heads.SelectMany(head => tails.Select(tail => head + tail)));
    }

    static IEnumerable<(ISymbol Into, IOperation Value)> Flows(IOperation operation) => operation switch
    {
        IArgumentOperation { Parameter: { } parameter } argument => [(parameter, argument.Value)],
        IVariableDeclaratorOperation { Initializer: { } initial } variable => [(variable.Symbol, initial.Value)],
        IFieldInitializerOperation initial => [(initial.InitializedFields[0], initial.Value)],
        IAssignmentOperation assignment when Symbol(assignment.Target) is { } target => [(target, assignment.Value)],
        IConversionOperation { Operand: ITupleOperation row, Type: INamedTypeSymbol { IsTupleType: true } columns } =>
            columns.TupleElements.Cast<ISymbol>().Zip(row.Elements),
        _ => [],
    };

    static ISymbol? Symbol(IOperation reference) => reference switch
    {
        IParameterReferenceOperation parameter => parameter.Parameter,
        ILocalReferenceOperation local => local.Local,
        IMemberReferenceOperation member => member.Member,
        _ => null,
    };

    /// <summary>A record's parameter and its property are two symbols, but are declared in one place.</summary>
    static Location Declaration(ISymbol symbol) =>
        symbol.Locations.FirstOrDefault(place => place.IsInSource) ?? Location.Create(symbol.ToDisplayString(), default, default);

    static List<IOperation> Compile()
    {
        var folder = Path.Combine(Content.Root, "..", "src", "Mizube.Game");
        var files = Directory.GetDirectories(folder).Where(topic => Path.GetFileName(topic) is not ("bin" or "obj"))
            .SelectMany(topic => Directory.GetFiles(topic, "*.cs", SearchOption.AllDirectories));
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => Path.GetFileName(file).StartsWith("System.", StringComparison.Ordinal)).Append(typeof(Picture).Assembly.Location);
        var game = CSharpCompilation.Create(
            "game",
            files.Select(File.ReadAllText).Append(Usings).Select(text => CSharpSyntaxTree.ParseText(text)),
            libraries.Select(file => MetadataReference.CreateFromFile(file)));

        return [.. game.SyntaxTrees.AsParallel().SelectMany(tree =>
        {
            var model = game.GetSemanticModel(tree);
            var bodies = tree.GetRoot().DescendantNodes().Select(node => model.GetOperation(node)).Where(operation => operation is { Parent: null });
            return bodies.Distinct().SelectMany(body => body.DescendantsAndSelf());
        })];
    }
}

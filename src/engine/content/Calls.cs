/*
 * Parses handlers from content into a target class, method and arguments, and calls them when
 * asked. Read resolves the class and method while content loads, so a misspelt name fails there
 * with its file and line. Invoke looks for the target object anew each time, starting from the
 * sender.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Grumbleton.Engine;

/// <summary>Handlers wired in content: "Class.Method", "Node name:Class.Method(argument)", or a list of them.</summary>
public sealed partial class Calls : IAuthoredValue<Calls>
{
    private sealed record Call(string NodeName, Type Type, MethodInfo Method, object?[] Arguments);

    private Call[] _calls = [];

    public bool IsEmpty => _calls.Length == 0;

    /// <summary>
    /// "Door:Game.Lock.Open(3)" gives node "Door", type "Game.Lock", method "Open" and argument
    /// "3". The type takes all dots but the last.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<node>[^:]+):)?(?<type>[\w.]+)\.(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Form { get; }

    public static Calls Read(ContentValue value) => new() { _calls = [.. value.AsList().Select(ReadCall)] };

    /// <summary>Each call goes to the target nearest to the sender, else to the first in any scene.</summary>
    public void Invoke(Node sender)
    {
        foreach (var call in _calls)
        {
            try
            {
                var target =
                    sender
                        .Outwards()
                        .Concat(Scenes.Nodes)
                        .Where(node => call.NodeName == "" || node.Name == call.NodeName)
                        .SelectMany(node => node.components.Prepend<SceneObject>(node))
                        .FirstOrDefault(call.Type.IsInstanceOfType)
                    ?? throw new InvalidOperationException(
                        $"there is no {call.Type.Name} to call {call.Method.Name} on"
                    );
                // Without the wrapper of reflection, the log gets the handler's own exception. It
                // is caught per call, so one failure does not stop the calls after it.
                call.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, call.Arguments, null);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, sender);
            }
        }
    }

    private static Call ReadCall(ContentValue value)
    {
        var match = Form.Match(value.Text);
        if (!match.Success)
            throw value.Error($"\"{value.Text}\" is not of the form Class.Method");
        var type = AuthoredType.Named(match.Groups["type"].Value, typeof(SceneObject), value);
        var argument = match.Groups["argument"];
        // Empty brackets count as no argument. Among overloads only the count of parameters
        // decides, and the first that fits is taken.
        var method =
            type.GetMethods()
                .FirstOrDefault(each =>
                    each.Name == match.Groups["method"].Value
                    && each.GetParameters().Length == (argument.Length > 0 ? 1 : 0)
                )
            ?? throw value.Error($"{type.Name} has no public method that fits \"{value.Text}\"");
        // The argument keeps the file and line of the call for its errors. It is read without an
        // owner, so a node given as an argument is looked up as a template.
        return new(
            match.Groups["node"].Value,
            type,
            method,
            [
                .. method
                    .GetParameters()
                    .Select(parameter =>
                        FieldBinder.Read(parameter.ParameterType, value with { Scalar = argument.Value }, null)
                    ),
            ]
        );
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;

namespace Grumbleton.Workbench;

/// <summary>
/// Lets one process launch the game many times: it records every static field of the engine and the game before the
/// first launch, and puts them back before each later one.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] _assemblies = [typeof(Node).Assembly, Assembly.Load("Grumbleton.Game")];
    private static readonly MethodInfo _shallowCopy = typeof(object).GetMethod(
        nameof(MemberwiseClone),
        Declared | BindingFlags.Instance
    )!;
    private static List<(FieldInfo Field, object? Value)>? _initial;

    public static void Reset()
    {
        _initial ??= [.. StaticFields().Select(field => (field, Copy(field.GetValue(null))))];
        foreach (var (field, value) in _initial)
        {
            if (!field.IsInitOnly)
                field.SetValue(null, Copy(value));
            else if (IsState(value) && !field.FieldType.IsValueType)
                CopyInto(value!, field.GetValue(null)!);
        }
    }

    private static IEnumerable<FieldInfo> StaticFields() =>
        _assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(WithBases)
            .Distinct()
            .Where(type => _assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters && !IsExempt(type))
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)));

    private static bool IsExempt(Type type) =>
        type.IsDefined(typeof(ProcessWideAttribute), inherit: false)
        || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || type.Name.StartsWith('<')
        || (type.DeclaringType is { } outer && IsExempt(outer));

    private static IEnumerable<Type> WithBases(Type? type) => type is null ? [] : WithBases(type.BaseType).Append(type);

    /// <summary>Our own objects and the collections that hold them. Anything else is shared between launches.</summary>
    private static bool IsState(object? value) =>
        value is not (null or Delegate or Enum)
        && (
            value is Array
            || _assemblies.Contains(value.GetType().Assembly)
            || (value is System.Collections.IEnumerable && value.GetType().Namespace == "System.Collections.Generic")
        );

    private static object? Copy(object? value) =>
        IsState(value) ? CopyInto(value!, _shallowCopy.Invoke(value, null)!) : value;

    private static object CopyInto(object from, object to)
    {
        if (from is Array array)
        {
            Array.Copy(array, (Array)to, array.Length);
            if (to is object?[] references)
                for (int i = 0; i < references.Length; i++)
                    references[i] = Copy(references[i]);
            return to;
        }
        foreach (
            var field in WithBases(from.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance))
        )
            // A dictionary's cached key and value views point back at it, and are made again on demand.
            field.SetValue(
                to,
                field.FieldType.Name is "KeyCollection" or "ValueCollection" ? null : Copy(field.GetValue(from))
            );
        return to;
    }
}

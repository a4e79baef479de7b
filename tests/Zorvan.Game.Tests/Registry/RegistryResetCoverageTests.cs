/*
 * Uses reflection to dirty the game's static fields one at a time and compare them before and
 * after a reset. SharedStatics picks the fields, Snapshot copies a value, Dirty changes it with
 * the help of Other, and Same decides whether the reset brought it back. Other builds a differing
 * value for a type, calling itself for nullables and struct fields and turning to Noop or Concrete
 * for delegates and other objects. A second test keeps the names in the exemption list in step
 * with the code.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Registry;

/// <summary>
/// Every static of the game that a test can leave behind (a field anything writes, or a collection anything fills)
/// is put back by <see cref="Modules.ResetToInitialValues"/>: each is dirtied in turn, the reset runs, and the value
/// must be back. A new static the reset misses fails here, naming it.
/// </summary>
[Collection(RegistryCollection.Name)]
public sealed class RegistryResetCoverageTests : IDisposable
{
    /// <summary>Statics that hold no state a test could leave behind, each with the reason.</summary>
    private static readonly Dictionary<string, string> notShared = new()
    {
        ["CountryCodes.codeByLanguage"] = "a fixed lookup table, filled once and never written",
        ["Modules.rebornHits"] = "a scratch buffer, emptied after each use",
        ["Modules.usedSlots"] = "a scratch buffer, emptied before each use",
        ["Modules.messageTexts"] = "a scratch buffer, emptied before each use",
        ["ShadowFixed.renderers"] = "a scratch buffer, emptied after each use",
        ["Modules.gainLabels"] = "a cache of texts each made from its key alone",
        ["Modules.multiplierLabels"] = "a cache of texts each made from its key alone",
        ["SaveLoadData.copyKeys"] = "a cache of texts each made from its key alone",
        ["SavedWholes.copiesKey"] = "the cipher key its cache of copies was made under, checked at each use",
        ["Wavetable.tables"] = "a cache of sound tables each made from its key alone",
    };

    /// <summary>
    /// The last field may still be dirty if its reset threw, so the registry is put back before
    /// another test class uses it.
    /// </summary>
    public void Dispose() => Modules.ResetToInitialValues();

    [Fact]
    public void The_reset_puts_back_every_static_that_tests_share()
    {
        // Misses are collected instead of failing at the first, so one run names them all.
        var missed = new List<string>();
        foreach (var field in SharedStatics())
        {
            // The first reset makes the baseline independent of the fields dirtied earlier in the
            // loop and of tests that ran before.
            Modules.ResetToInitialValues();
            var initial = Snapshot(field.GetValue(null));
            try
            {
                Dirty(field);
                Modules.ResetToInitialValues();
            }
            catch (Exception error)
            {
                // An exception from Dirty ends up here as well, for instance for a collection it
                // can't fill; the loop then goes on with the next field.
                missed.Add($"{Name(field)} (the reset threw {error.GetType().Name}: {error.Message})");
                continue;
            }
            if (!Same(initial, Snapshot(field.GetValue(null))))
                missed.Add(Name(field));
        }
        Assert.True(missed.Count == 0, "not put back by Modules.ResetToInitialValues: " + string.Join(", ", missed));
    }

    [Fact]
    public void The_list_of_statics_that_hold_no_shared_state_names_only_statics_that_exist()
    {
        // Looks through all types and static fields, without the filters of SharedStatics, since
        // that method leaves out the very names being checked.
        var names = typeof(Modules).Assembly.GetTypes().SelectMany(StaticFields).Select(Name).ToHashSet();
        var unknown = notShared.Keys.Where(name => !names.Contains(name)).ToList();
        Assert.True(unknown.Count == 0, "no such static: " + string.Join(", ", unknown));
    }

    /// <summary>
    /// Types made by the compiler are skipped, and so are open generic types, whose static fields
    /// can't be read without type arguments.
    /// </summary>
    private static IEnumerable<FieldInfo> SharedStatics() =>
        typeof(Modules).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.ContainsGenericParameters)
            .SelectMany(StaticFields)
            .Where(field => !notShared.ContainsKey(Name(field)))
            // Read-only arrays are the game's fixed tables; read-only lists and dictionaries are filled as it runs.
            .Where(field => !field.IsInitOnly || (IsCollection(field.FieldType) && !field.FieldType.IsArray));

    /// <summary>
    /// Constants are dropped because they can't change. Names starting with an angle bracket are
    /// made by the compiler; of these only the backing fields of auto-properties are kept, as they
    /// hold real state.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsLiteral && (!field.Name.StartsWith('<') || field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)));

    /// <summary>
    /// The namespace is left out, so the keys of notShared must have this same form, type name,
    /// dot, field name.
    /// </summary>
    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    /// <summary>
    /// The non-generic interface covers lists and dictionaries of any element type in one test, but
    /// arrays too, which is why SharedStatics excludes those separately.
    /// </summary>
    private static bool IsCollection(Type type) => typeof(ICollection).IsAssignableFrom(type);

    // A copy of what a value holds now: collections by their elements, since a reset may refill the same instance.
    private static object? Snapshot(object? value) => value is ICollection items
        ? items.Cast<object?>().ToList()
        : value;

    /// <summary>
    /// Collections must match element by element and in order, plain values and strings by Equals.
    /// For other objects the type is enough, because Dirty only turns null into an object or an
    /// object into null; a missed reset therefore shows as null on one side.
    /// </summary>
    private static bool Same(object? before, object? after) => (before, after) switch
    {
        (null, null) => true,
        (List<object?> a, List<object?> b) => a.SequenceEqual(b),
        (null, _) or (_, null) => false,
        _ when before.GetType().IsValueType || before is string => before.Equals(after),
        // An object made afresh by the reset is as good as the one it replaced.
        _ => before.GetType() == after.GetType(),
    };

    /// <summary>
    /// Changes the field so that Same can tell. Lists and dictionaries get an entry added in place,
    /// which also works for read-only fields; the remaining fields are assigned a new value. An
    /// array is a list of fixed size, so it skips the first branch and is replaced as a whole.
    /// </summary>
    private static void Dirty(FieldInfo field)
    {
        var current = field.GetValue(null);
        if (current is IList list && !list.IsFixedSize)
            list.Add(Other(list.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object), null));
        else if (current is IDictionary dictionary && dictionary.GetType().GetGenericArguments() is [var key, var value])
            dictionary[Other(key, null)!] = Other(value, null);
        else if (current is ICollection && field.IsInitOnly)
            throw new InvalidOperationException($"cannot dirty the collection {Name(field)}; list it with a reason if it holds no shared state");
        else
            field.SetValue(null, Other(field.FieldType, current));
    }

    // A value of the type that differs from the current one.
    private static object? Other(Type type, object? current)
    {
        // A nullable without a value gets one, so an empty int? becomes 3; one with a value
        // becomes null.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return current is null ? Other(inner, null) : null;
        if (type == typeof(bool))
            return !(bool)(current ?? false);
        // Strings are handled ahead of the rule for objects below, so a set string is altered and
        // not replaced by null. Adding to null gives just the suffix.
        if (type == typeof(string))
            return (string?)current + "\u0001dirty";
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type).Cast<object>().ToList();
            // Takes the first declared value that isn't the current one. An enum with a single
            // value offers none, so the number after the current one is used, declared or not.
            return values.FirstOrDefault(v => !v.Equals(current)) ?? Enum.ToObject(type, Convert.ToInt64(current, CultureInfo.InvariantCulture) + 1);
        }
        // The sum goes through double and back to the field's type: 4 becomes 7, and 1.5f becomes
        // 4.5f.
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(Convert.ToDouble(current ?? 0, CultureInfo.InvariantCulture) + 3, type, CultureInfo.InvariantCulture);
        if (type.IsValueType)
            return OtherStruct(type, current ?? Activator.CreateInstance(type)!);
        // From here on only reference types are left. A set one becomes null, so the cases below
        // run only for a field that was null.
        if (current is not null)
            return null;
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(type))
            return Noop(type);
        // No constructor runs, so a class whose constructor needs arguments can be used too. The
        // object only has to exist and is not meant to be called.
        return RuntimeHelpers.GetUninitializedObject(Concrete(type));
    }

    /// <summary>
    /// Changing one field is enough to make the struct unequal. The value is boxed, so SetValue
    /// changes this copy, and the static field is written only later by Dirty. The struct needs at
    /// least one instance field, or First throws.
    /// </summary>
    private static object OtherStruct(Type type, object current)
    {
        var copy = current;
        var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).First();
        first.SetValue(copy, Other(first.FieldType, first.GetValue(copy)));
        return copy;
    }

    /// <summary>
    /// Compiles a method with the delegate's own parameters that ignores them and returns the
    /// default value, or nothing for void; a Func&lt;int, bool&gt; would return false.
    /// </summary>
    private static Delegate Noop(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// A concrete class is returned as it is. For an interface or abstract class the first fitting
    /// class in the loaded assemblies serves, the test assembly included; First throws if there is
    /// none.
    /// </summary>
    private static Type Concrete(Type type) => type.IsAbstract || type.IsInterface
        ? AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic).SelectMany(a => a.GetTypes())
            .First(candidate => !candidate.IsAbstract && !candidate.IsInterface && !candidate.ContainsGenericParameters && type.IsAssignableFrom(candidate))
        : type;
}

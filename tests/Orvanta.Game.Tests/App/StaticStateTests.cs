/*
 * Finds static fields by reflection and takes them through one cycle: reset, record, change,
 * reset, compare. TryGrow adds an element to a collection and TryChange picks a new value for
 * other fields, both with help from TrySample. After the second reset, Count or PutBack decides
 * whether the old state has returned. A field that neither helper can change is passed over
 * without a report, so a pass speaks only for the fields that were changed.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game.Tests;

/// <summary>
/// Every class-wide value of Core, Engine and the game that outlives a test must be put back by the
/// one reset (<see cref="CoreServices.ResetAll"/>); otherwise tests depend on each other's leftovers.
/// The test changes every mutable static it can, resets, and names each one that kept the change.
/// </summary>
[Collection(nameof(StaticStateTests))]
public sealed class StaticStateTests
{
    /// <summary>True caches and fixed tables: state that is the same for every test, with the reason.</summary>
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["CoreServices.ResetHooks"] = "the reset's own list of hooks; it must survive resets",
        ["CoreServices.ResetLock"] = "a lock object",
        ["CoreContext._shared"] = "the shared context: the reset replaces it, or the flow's own where the flow owns one",
        ["CoreContext._flowMirror"] = "the flow's own context, mirrored per thread by the flow's handler",
        ["CoreContext._ownByDefault"] = "set once, before any test, by the test assemblies that run tests side by side",
        ["CoreContext._anyOwned"] = "only turns on: once a flow has owned a context, every read looks for the flow's own",
        ["EngineLog.Shared"] = "the one engine log of the process; tests read their own lines from it",
        ["EngineState.Hooks"] = "the engine reset's own list of hooks",
        ["EngineState.HooksLock"] = "a lock object",
        ["FreshRandomSource._ids"] = "a pool of system random bytes: any content is as good as any other",
        ["GameInit._quitHooked"] = "the process-exit hook is installed once per process",
        ["MidTextHB_C._jsonBuffer"] = "a scratch buffer, emptied before every use",
        ["MidTextHB_C._jsonWriter"] = "a scratch writer, reset before every use",
        ["TreeOrder._pool"] = "a pool of sort buffers, emptied before every use",
        ["UiFonts.Approximate"] = "measurers by font size: the same for every test",
        ["UiFonts.Generation"] = "only grows, so layouts cached under an old font are never reused",
        ["EventOneD.NoneKey"] = "a fixed table of the code",
        ["HarnessScript.Arity"] = "a fixed table of the code",
        ["HarnessVerbs.All"] = "a fixed table of the code",
        ["PD_InfoOne.Icons"] = "a fixed table of the code",
        ["HouseAdSdk._pending"] = "counts the ad network's answers still in flight; each worker takes itself off",
        ["NativeMinimumSize._looked"] = "the window system's minimum-size call, looked up once per process",
        ["NativeMinimumSize._set"] = "the window system's minimum-size call, looked up once per process",
        ["EmbeddedServer._starting"] = "the process's one embedded server: it runs until the game stops it (EmbeddedServer.Stop)",
        ["EmbeddedServer._go"] = "the process's one embedded server: it runs until the game stops it (EmbeddedServer.Stop)",
        ["ErrorHook._inHook"] = "true only while the error hook runs (a guard against reporting its own errors)",
        ["ErrorHook.MainThreadId"] = "the process's main thread",
        ["ErrorHook._deferred"] = "set only while ErrorHook.Defer runs its work on that thread; put back when it ends",
        ["SaveHealthState._changes"] = "only grows, so a notice that saw an older count knows to look again",
        ["ScratchFolders.Swept"] = "the scratch folders of killed runs already swept by this process",
        ["NC.dicHidden"] = "a fixed list of the code (notifications never logged)",
    };

    [Fact]
    public void Every_mutable_static_is_put_back_by_the_one_reset()
    {
        // One known type leads to each assembly. Open generic types are left out because their
        // statics have no value until the type arguments are given.
        var types = new[] { typeof(CoreServices).Assembly, typeof(GameHost).Assembly, typeof(GameApp).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.IsInterface)
            .ToList();
        // Static constructors register the reset hooks; run them all before the baseline.
        foreach (var t in types) RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        // This reset sets the baseline; without it, leftovers of earlier tests would be recorded
        // as the state to return to.
        CoreServices.ResetAll();

        // Constants cannot change, so they are skipped. The name is the type's short name plus the
        // field's, as in "EngineLog.Shared", so an entry in Allowed covers types of that name in
        // any namespace.
        var fields = types.SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral && !f.Name.StartsWith("<>", StringComparison.Ordinal))
                .Select(f => (Name: $"{t.Name}.{Clean(f.Name)}", Field: f)))
            .Where(x => !Allowed.ContainsKey(x.Name))
            .ToList();

        var kept = new List<string>();
        try
        {
            // For a grown collection Before holds the old count and Set is null; otherwise they
            // hold the old value and the one assigned.
            var changes = new List<(string Name, FieldInfo Field, object? Before, object? Set, bool Grown)>();
            foreach (var (name, field) in fields)
            {
                var before = field.GetValue(null);
                // A collection is grown in place: resets clear collections rather than replace them.
                if (field.IsInitOnly || Count(before) is not null)
                {
                    // The count is taken before growing because the field still refers to the same
                    // object: an empty list records 0, grows to 1 and must read 0 again after the
                    // reset.
                    var count = Count(before);
                    if (TryGrow(before)) changes.Add((name, field, count, null, true));
                    continue;
                }
                if (TryChange(field.FieldType, before, out var set))
                {
                    field.SetValue(null, set);
                    changes.Add((name, field, before, set, false));
                }
            }

            CoreServices.ResetAll();

            foreach (var (name, field, before, set, grown) in changes)
            {
                // The field is read again because a reset may have put another object in it.
                var now = field.GetValue(null);
                // The counts are boxed, so Equals is needed; == would compare references. A
                // collection that the reset turned into null has no count and is reported as kept.
                var putBack = grown ? Equals(Count(now), before) : PutBack(before, set, now);
                if (!putBack) kept.Add(name);
            }
        }
        finally
        {
            // Runs even if a change or a read throws, so that altered statics do not reach later
            // tests.
            CoreServices.ResetAll();
        }
        Assert.True(kept.Count == 0, "not put back by CoreServices.ResetAll (register a reset, or allow it with a reason):\n" + string.Join("\n", kept.Order()));
    }

    /// <summary>
    /// Gives an auto-property's field the property's own name: "&lt;Shared&gt;k__BackingField"
    /// becomes "Shared", the form used in Allowed.
    /// </summary>
    private static string Clean(string field) =>
        field.StartsWith('<') && field.Contains(">k__BackingField", StringComparison.Ordinal) ? field[1..field.IndexOf('>')] : field;

    private static bool PutBack(object? before, object? set, object? now)
    {
        // A field that began as null may also hold a new object, as long as it is not the one
        // assigned here. A value type must be null again: an int? set to 7 that still reads 7 was
        // kept.
        if (before is null) return now is null || (!now.GetType().IsValueType && !ReferenceEquals(now, set));
        if (before.GetType().IsValueType || before is string) return Equals(before, now);
        // A reference reset to a fresh equal object is put back too; only the changed value must be gone.
        return now is not null && !ReferenceEquals(now, set);
    }

    /// <summary>
    /// The property lookup serves collections such as HashSet&lt;T&gt;, which do not implement the
    /// non-generic ICollection. Null means that the value has no count, which the callers use to
    /// tell collections from other values.
    /// </summary>
    private static object? Count(object? collection) => collection switch
    {
        ICollection c => c.Count,
        null => null,
        _ => collection.GetType().GetProperty("Count")?.GetValue(collection),
    };

    /// <summary>Adds one element to a read-only field's collection, where the element type allows it.</summary>
    private static bool TryGrow(object? value)
    {
        // Arrays have a count and so get this far, but their size is fixed; they are left as they
        // are.
        if (value is null || value is Array || value is string) return false;
        var type = value.GetType();
        if (value is IDictionary d)
        {
            var args = type.IsGenericType ? type.GetGenericArguments() : [];
            // TrySample succeeds with null for most reference types, and a dictionary refuses a
            // null key, hence the extra check.
            if (args.Length != 2 || !TrySample(args[0], out var key) || key is null) return false;
            // Add would throw on a key already present, such as 7 in a dictionary keyed by int, so
            // that field is left alone.
            if (d.Contains(key)) return false;
            d.Add(key, Default(args[1]));
            return true;
        }
        var add = type.GetMethods().FirstOrDefault(m => m.Name == "Add" && m.GetParameters().Length == 1);
        if (add is null || Count(value) is null) return false;
        var elementType = add.GetParameters()[0].ParameterType;
        if (!TrySample(elementType, out var element)) return false;
        // Elements of most reference types are sampled as null, which raises the count without
        // building an object.
        add.Invoke(value, [element]);
        return true;
    }

    /// <summary>
    /// Chooses a value that differs from the present one but does not assign it; the caller does.
    /// False leaves the field out of the comparison.
    /// </summary>
    private static bool TryChange(Type type, object? before, out object? set)
    {
        set = null;
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Handlers left on a class-wide event or hook would run in the next test.
            if (before is not null || type == typeof(Delegate) || type == typeof(MulticastDelegate)) return false;
            // Builds a handler for whatever signature the delegate has: it takes the same
            // parameters, does nothing and returns the default of the return type.
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            System.Linq.Expressions.Expression body = invoke.ReturnType == typeof(void)
                ? System.Linq.Expressions.Expression.Empty()
                : System.Linq.Expressions.Expression.Default(invoke.ReturnType);
            set = System.Linq.Expressions.Expression.Lambda(type, body, parameters).Compile();
            return true;
        }
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            if (before is not null) return true; // set = null
            // A null int? becomes 7, while one that holds 5 is set to null by the line above.
            return TrySample(inner, out set);
        }
        if (type.IsValueType || type == typeof(string))
        {
            if (!TrySample(type, out set, before)) return false;
            // Adding 7 to a large float, such as 1e9, rounds back to the same number; such a field
            // does not count as changed.
            return !Equals(set, before);
        }
        // A reference is changed to a fresh object of its own type (a null one would break reset hooks
        // that tidy up what they hold, and is not a state the game gets into).
        if (before is not null) type = before.GetType();
        // The type of the present value has replaced the declared one, so an interface field can
        // be changed if it holds an object, but not while it is null.
        if (type.IsAbstract || type.IsInterface) return false;
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null) return false;
        try
        {
            set = Activator.CreateInstance(type, nonPublic: true);
            return set is not null;
        }
        catch (TargetInvocationException)
        {
            // Activator wraps an exception from the constructor in this type; the field is then
            // skipped and the test goes on.
            return false;
        }
    }

    /// <summary>
    /// Makes a value unlike the given one: 5 gives 12, null gives 7 for an int, and "a" gives
    /// "achanged". Other reference types succeed with null, so a caller that needs an object must
    /// check. Other structs, and enums with no second value to offer, return false.
    /// </summary>
    private static bool TrySample(Type type, out object? value, object? unlike = null)
    {
        value = type switch
        {
            _ when type == typeof(bool) => unlike is bool b ? !b : true,
            _ when type == typeof(int) => (unlike is int i ? i : 0) + 7,
            _ when type == typeof(long) => (unlike is long l ? l : 0) + 7,
            _ when type == typeof(float) => (unlike is float f ? f : 0) + 7,
            _ when type == typeof(double) => (unlike is double x ? x : 0) + 7,
            _ when type == typeof(string) => (unlike as string ?? "") + "changed",
            _ when type.IsEnum => Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !Equals(v, unlike)),
            _ when !type.IsValueType => null,
            _ => null,
        };
        return value is not null || (!type.IsValueType && type != typeof(string));
    }

    /// <summary>
    /// Supplies the value for an added dictionary entry, such as 0 for int or null for a class;
    /// only the count matters there.
    /// </summary>
    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

/// <summary>
/// xUnit ties this to the test class by the shared collection name and does not run the collection
/// in parallel with others, which matters because the test alters statics of the whole process.
/// </summary>
[CollectionDefinition(nameof(StaticStateTests), DisableParallelization = true)]
public sealed class StaticStateCollection;

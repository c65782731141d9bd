namespace Orvanta.Core;

/// <summary>Base of the plain singletons, made on first use and kept by full type name.</summary>
public class GIC
{

    /// <summary>The one instance of T, made with its constructor without arguments when first asked for.</summary>
    public static T G<T>() where T : GIC, new()
    {
        var name = typeof(T).FullName ?? typeof(T).Name;
        var c = CoreContext.Current;
        lock (c.GicGate)
        {
            if (c.Gic.TryGetValue(name, out var existing))
            {
                // Only reachable through T itself, so the entry is always a T.
                return (existing as T)!;
            }

            var made = new T();
            c.Gic[name] = made;
            return made;
        }
    }

    /// <summary>Whether an instance of T has been made (without making one).</summary>
    public static bool Has<T>() where T : GIC
    {
        var c = CoreContext.Current;
        lock (c.GicGate)
        {
            return c.Gic.ContainsKey(typeof(T).FullName ?? typeof(T).Name);
        }
    }
}

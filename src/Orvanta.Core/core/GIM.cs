namespace Orvanta.Core;

/// <summary>
/// Registry of the current scene's screen components, by the name of their run-time type.
/// Core knows no engine: a component is any object; one that implements
/// <see cref="IGimComponent"/> is treated as absent once destroyed.
/// </summary>
public static class GIM
{
    private static Dictionary<string, object> dic_gi => CoreContext.Current.Gim;

    /// <summary>Registers under the component's own run-time type name, replacing an earlier entry.</summary>
    public static void Register(object component)
    {
        ArgumentNullException.ThrowIfNull(component);
        dic_gi[component.GetType().Name] = component;
    }

    /// <summary>The registered component of type T, or null when none is registered or it has been destroyed.</summary>
    public static T? G<T>() where T : class
    {
        if (!dic_gi.TryGetValue(typeof(T).Name, out var found))
        {
            return null;
        }

        if (found is IGimComponent { IsDestroyed: true })
        {
            return null;
        }

        return found as T;
    }

    /// <summary>
    /// The first live registered component that implements T (an interface Core declares for a screen),
    /// whatever its type is called; null when there is none.
    /// </summary>
    public static T? Find<T>() where T : class
    {
        foreach (var found in dic_gi.Values)
        {
            if (found is T t && found is not IGimComponent { IsDestroyed: true })
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Removes the entry of this component when it is still the registered one.</summary>
    public static void Unregister(object component)
    {
        var name = component.GetType().Name;
        if (dic_gi.TryGetValue(name, out var found) && ReferenceEquals(found, component))
        {
            dic_gi.Remove(name);
        }
    }

    public static void Clear() => dic_gi.Clear();
}

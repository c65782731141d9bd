namespace Orvanta.Core;

/// <summary>Base of records written into texts as JSON; the record carries its own class name so a text read back can be told apart.</summary>
public class JsonCV
{
    public string json_type;

    public JsonCV()
    {
        json_type = GetType().FullName ?? GetType().Name;
    }

    public bool isType(Type t) => json_type == t.FullName;

    public bool isType<T>() => isType(typeof(T));
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Core;

/// <summary>
/// The one set of JSON rules of the game. Writing: public fields included, defaults and nulls
/// left out, non-ASCII as is. Reading: by member name; a member that is null or holds its type's
/// default leaves the field as the constructor made it (null included, for numbers and true/false
/// too); a whole number may be written as 3.0 but not as 3.5; a null entry in a list of texts and
/// duplicate members are errors.
/// </summary>
public static class JsonRules
{
    public static readonly JsonSerializerOptions Compact = Make(false);

    public static readonly JsonSerializerOptions Indented = Make(true);

    private static JsonSerializerOptions Make(bool indented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepConstructedOnDefault);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = indented,
            // The same bytes on every platform, so saves compare equal across machines.
            NewLine = "\n",
            AllowDuplicateProperties = false,
            TypeInfoResolver = resolver,
            Converters = { new WholeNumberConverter(), new NullAsZeroDoubleConverter(), new NullAsFalseConverter(), new NameListConverter() },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void KeepConstructedOnDefault(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var property in info.Properties)
        {
            var set = property.Set;
            if (set is null)
            {
                continue;
            }

            var type = property.PropertyType;
            var defaultValue = type.IsValueType && Nullable.GetUnderlyingType(type) is null
                ? Activator.CreateInstance(type)
                : null;
            property.Set = (target, value) =>
            {
                if (value is null || (defaultValue is not null && defaultValue.Equals(value)))
                {
                    return;
                }

                set(target, value);
            };
        }
    }
}

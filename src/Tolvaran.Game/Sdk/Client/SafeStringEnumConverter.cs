using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace VeskKit;

/// <summary>Reads enumerations by name, with a fall-back for values that this version does not know.</summary>
public class SafeStringEnumConverter(object? defaultValue) : StringEnumConverter
{
    public object? DefaultValue { get; } = defaultValue;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The whole value is taken first, so that an object or array in its place does not derail the outer reader.
        using var value = JToken.ReadFrom(reader).CreateReader();
        value.Read();
        try
        {
            return base.ReadJson(value, objectType, existingValue, serializer);
        }
        catch (JsonException)
        {
            return DefaultValue;
        }
    }
}

/*
 * Renders a record as its runtime type's name and indented JSON, for ToString overrides.
 */
using Newtonsoft.Json;

namespace APIConnector;

internal static class DebugText
{
    public static string Of(object record) =>
        $"[{record.GetType().Name}]: {JsonConvert.SerializeObject(record, Formatting.Indented)}";
}

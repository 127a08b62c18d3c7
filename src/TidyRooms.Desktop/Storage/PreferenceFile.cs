using System.Text;
using System.Text.Json;

namespace TidyRooms.Desktop.Storage;

/// <summary>
/// The preference file's format: <c>{"ints":{"KEY":1},"strings":{"KEY":"text"}}</c>, keeping each value's type.
/// </summary>
static class PreferenceFile
{
    /// <summary>Reads the values; throws <see cref="FormatException"/> when the text is not such a file.</summary>
    public static List<KeyValuePair<string, object>> Parse(byte[] bytes)
    {
        var values = new List<KeyValuePair<string, object>>();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the file is not a JSON object");
            }
            if (root.TryGetProperty("ints", out var ints))
            {
                RequireObject(ints, "ints");
                foreach (var p in ints.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var i))
                    {
                        throw new FormatException($"'{p.Name}' is not a 32-bit integer");
                    }
                    values.Add(new(p.Name, i));
                }
            }
            if (root.TryGetProperty("strings", out var strings))
            {
                RequireObject(strings, "strings");
                foreach (var p in strings.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String)
                    {
                        throw new FormatException($"'{p.Name}' is not a string");
                    }
                    values.Add(new(p.Name, p.Value.GetString() ?? ""));
                }
            }
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        return values;
    }

    static void RequireObject(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"'{name}' is not an object");
        }
    }

    /// <summary>Writes the values, keys in ordinal order so the file is stable.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is int i)
                {
                    w.WriteNumber(k, i);
                }
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is string s)
                {
                    w.WriteString(k, s);
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        ms.Write(Encoding.UTF8.GetBytes("\n"));
        return ms.ToArray();
    }
}

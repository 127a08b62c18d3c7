using System.Text;
using System.Text.Json;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Storage;

/// <summary>What a preference file held: the values that could be read, one line per key that could not,
/// and why the rest of the file could not be read, when it could not.</summary>
sealed record PreferenceFileContents(List<KeyValuePair<string, object>> Values, List<string> BadKeys, string? Unreadable)
{
    /// <summary>True when something in the file was not kept: the file should be set aside before it is written over.</summary>
    public bool Damaged => Unreadable is not null || BadKeys.Count > 0;
}

/// <summary>
/// The preference file's format: <c>{"ints":{"KEY":1},"strings":{"KEY":"text"}}</c>, keeping each value's type.
/// Read key by key: a key whose name or value is not what its part holds is left out and named, the others keep
/// their values. A UTF-8 byte-order mark is accepted.
/// </summary>
static class PreferenceFile
{
    const string Ints = "ints";
    const string Strings = "strings";

    public static PreferenceFileContents Parse(ReadOnlySpan<byte> bytes)
    {
        bytes = bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        var values = new List<KeyValuePair<string, object>>();
        var bad = new List<string>();
        string? unreadable = null;
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return new(values, bad, "the file is not a JSON object");
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var part = NameOf(ref reader, out var partLabel);
                reader.Read();
                if ((part is Ints or Strings) && reader.TokenType == JsonTokenType.StartObject)
                {
                    ReadPart(ref reader, part == Ints, values, bad);
                }
                else
                {
                    bad.Add(part is Ints or Strings ? $"{partLabel} is not an object" : $"{partLabel} is not a part of the file");
                    reader.Skip();
                }
            }
            if (reader.Read())
            {
                unreadable = "more follows the JSON object";
            }
        }
        catch (JsonException e)
        {
            unreadable = e.Message;
        }
        return new(values, bad, unreadable);
    }

    static void ReadPart(ref Utf8JsonReader reader, bool ints, List<KeyValuePair<string, object>> values, List<string> bad)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = NameOf(ref reader, out var label);
            reader.Read();
            var problem = ints ? ReadInt(ref reader, out var value) : ReadString(ref reader, out value);
            if (key is null)
            {
                bad.Add($"the key {label} is not valid text");
            }
            else if (problem is not null)
            {
                bad.Add($"{label} {problem}");
            }
            else
            {
                values.Add(new(key, value!));
            }
            reader.Skip(); // past an object or array in the wrong place; nothing for a single value
        }
    }

    static string? ReadInt(ref Utf8JsonReader reader, out object? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i))
        {
            value = i;
            return null;
        }
        return $"holds {Shown(ref reader)}, not a 32-bit integer";
    }

    static string? ReadString(ref Utf8JsonReader reader, out object? value)
    {
        value = null;
        if (reader.TokenType != JsonTokenType.String)
        {
            return $"holds {Shown(ref reader)}, not a string";
        }
        try
        {
            value = reader.GetString() ?? "";
            return null;
        }
        catch (InvalidOperationException)
        {
            return "holds a string that is not valid text";
        }
    }

    /// <summary>The property's name, or null when it is not valid text; <paramref name="label"/> shows it either way.</summary>
    static string? NameOf(ref Utf8JsonReader reader, out string label)
    {
        try
        {
            var name = reader.GetString() ?? "";
            label = LogText.Quote(name);
            return name;
        }
        catch (InvalidOperationException)
        {
            label = LogText.Quote(Encoding.UTF8.GetString(reader.ValueSpan)); // the raw bytes, bad ones shown as �
            return null;
        }
    }

    static string Shown(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Null => "null",
        _ => LogText.Quote(Encoding.UTF8.GetString(reader.ValueSpan)),
    };

    /// <summary>Writes the values, keys in ordinal order so the file is stable.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject(Ints);
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is int i)
                {
                    w.WriteNumber(k, i);
                }
            }
            w.WriteEndObject();
            w.WriteStartObject(Strings);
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
        ms.Write("\n"u8);
        return ms.ToArray();
    }
}

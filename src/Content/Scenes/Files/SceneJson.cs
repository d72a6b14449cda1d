using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// Reads and writes scene files. The written layout is the one the files are kept in: one key of the
/// scene a line, one entry of a list a line, so a moved desk is a one-line change in a diff.
/// </summary>
public static class SceneJson
{
    private static readonly JsonSerializerOptions ValueText = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Parses a scene file; a malformed one, or one with a key the format does not have, throws <see cref="JsonException"/>.</summary>
    public static SceneFile Read(string text) =>
        JsonSerializer.Deserialize(text, SceneJsonContext.Default.SceneFile) ?? throw new JsonException("A scene file holds one object.");

    /// <summary>The file's text in the kept layout.</summary>
    public static string Write(SceneFile file)
    {
        var root = JsonSerializer.SerializeToNode(file, SceneJsonContext.Default.SceneFile)!.AsObject();
        var text = new StringBuilder("{\n");
        var first = true;
        foreach (var (key, value) in root)
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append("  ").Append(Quote(key)).Append(": ");
            if (value is JsonArray { Count: > 0 } list && list[0] is JsonObject) Lines(list, text);
            else Inline(value, text);
        }
        return text.Append("\n}\n").ToString();
    }

    private static void Lines(JsonArray list, StringBuilder text)
    {
        text.Append("[\n");
        for (var i = 0; i < list.Count; i++)
        {
            text.Append("    ");
            Inline(list[i], text);
            text.Append(i < list.Count - 1 ? ",\n" : "\n");
        }
        text.Append("  ]");
    }

    private static void Inline(JsonNode? node, StringBuilder text)
    {
        switch (node)
        {
            case JsonObject obj:
                if (obj.Count == 0)
                {
                    text.Append("{}");
                    return;
                }
                text.Append("{ ");
                var first = true;
                foreach (var (key, value) in obj)
                {
                    if (!first) text.Append(", ");
                    first = false;
                    text.Append(Quote(key)).Append(": ");
                    Inline(value, text);
                }
                text.Append(" }");
                return;
            case JsonArray array:
                text.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0) text.Append(", ");
                    Inline(array[i], text);
                }
                text.Append(']');
                return;
            case null:
                text.Append("null");
                return;
            default:
                text.Append(node.ToJsonString(ValueText));
                return;
        }
    }

    private static string Quote(string key) => JsonValue.Create(key).ToJsonString(ValueText);
}

using System.Text.Json.Serialization;

namespace Shatterhouse.Content.Scenes.Files;

/// <summary>
/// The scene files' serialiser, generated at build time so a scene load does no reflection. Names are
/// camel case; defaults are left out on writing, and a property the model does not have is an error,
/// so a misspelt key is reported instead of ignored.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(SceneFile))]
internal sealed partial class SceneJsonContext : JsonSerializerContext;

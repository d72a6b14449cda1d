using System.Text.Json.Serialization;

namespace Shatterhouse.Game.Frontend;

/// <summary>
/// The language files' reader, generated at build time: read by reflection, the first file cost the
/// scene that read it the making and compiling of a setter for every field (about 10 ms in a fresh
/// process). The files' keys are the fields' names, as they are written.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext;

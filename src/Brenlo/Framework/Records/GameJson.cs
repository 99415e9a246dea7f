using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenlo.Framework;

/// <summary>
/// The serializers of the objects that the game reads and writes as JSON, made as it is built. Made by reflection, on
/// first use, they compiled their code while the game ran and kept what reflection had found for as long as it ran.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(ActivityArchive))]
internal sealed partial class GameJson : JsonSerializerContext;

/// <summary>Content written in the web's conventions: names in camel case, matched whatever their case.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(Dictionary<string, PiecePlan>))]
internal sealed partial class ContentJson : JsonSerializerContext;

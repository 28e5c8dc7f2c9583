using System.Text.Json.Serialization;

namespace Bridge;

/// <summary>The JSON the bridge exchanges with its host and its configuration endpoint: fields in declaration order, compact.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsConfig))]
[JsonSerializable(typeof(AdsResult))]
[JsonSerializable(typeof(EventData))]
internal sealed partial class BridgeJson : JsonSerializerContext;

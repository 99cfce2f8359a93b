using System.Text.Json;
using System.Text.Json.Nodes;
using Vaultline.Game.Services.RemoteConfig;
using static Vaultline.Game.Services.AdsMediation.RemoteMediation.RemoteMediationSettings;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// A mediation record as it may go to the log: every member as written, except that each ad unit, identifier and the
/// mediation SDK key (all the record's texts) shows only whether it is set ("***") or empty.
/// </summary>
internal static class MediationDataLogText
{
    private const string Hidden = "***";

    public static string Of(MediationData data)
    {
        var node = JsonSerializer.SerializeToNode(data, RemoteJson.Options)!.AsObject();
        foreach (var member in node.ToArray())
        {
            switch (member.Value)
            {
                case JsonArray list:
                    for (int i = 0; i < list.Count; i++) list[i] = Mask(list[i]);
                    break;
                case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                    node[member.Key] = Mask(value);
                    break;
            }
        }
        return node.ToJsonString();
    }

    private static JsonNode? Mask(JsonNode? text) =>
        text is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>().Length > 0
            ? JsonValue.Create(Hidden)
            : text?.DeepClone();
}

using Foundation.Server.Common;
using Newtonsoft.Json.Linq;

namespace Foundation.Server.Core;

/// <summary>The envelope of every response body.</summary>
public sealed class BaseResponse
{
    public JToken? Response { get; set; }
}

/// <summary>
/// Writes request bodies and reads response bodies. Those of authorization calls never reach a log or an error.
/// </summary>
public sealed class HttpBodyCodec(IJsonSerializer serializer, SerializationType serializationType)
{
    private const int LongestQuotedBody = 500;
    private const string XmlNotSupported = "SerializationType.Xml is not supported yet";

    public string? ContentType => ContentTypes.Of(serializationType);

    public string Write(object data, ICommand command)
    {
        RequireJson("WebClient error: Not supported serialization type");
        var typeName = data.GetType().Name;
        try
        {
            var json = serializer.SerializeToString(data);
            if (!command.IsAuthorized())
                WebDebug.Info($"WebClient.Send: Type: {typeName}, Json: {json}");
            return json;
        }
        catch (Exception exception)
        {
            throw new WebClientException(
                $"Cannot serialize the sent data of {typeName} type to JSON string " +
                $"(Reason: {exception.GetBaseException().Message})");
        }
    }

    public object? DeserializeResponse(string body, Type resultType, ICommand command)
    {
        if (body.AsSpan().Trim() is "" or "{}")
            return null;

        RequireJson($"Unknown Serialization Type:{serializationType}");
        var isSecret = command.IsAuthorized();
        if (command.IsLogged() && !isSecret)
            WebDebug.Info($"WebClient: Deserialize response: {body}");

        try
        {
            return DeserializeJsonResponse(body, resultType);
        }
        catch (Exception exception)
        {
            // The reader's message quotes the value that it stumbled over, which could be a token.
            var reason = isSecret ? exception.GetType().Name : exception.Message;
            var quoted = isSecret || body.Length > LongestQuotedBody ? "[longtext]" : body;
            throw new WebClientException($"Cannot deserialize the response string {quoted} to the object of {resultType} type. " +
                                         $"Reason: {reason} StackTrace: {exception.StackTrace}");
        }
    }

    private object? DeserializeJsonResponse(string body, Type resultType) =>
        serializer.DeserializeFromString<BaseResponse>(body)?.Response is { Type: not JTokenType.Null } response
            ? serializer.DeserializeFromString(serializer.SerializeToString(response), resultType)
            : throw new WebClientException("The envelope holds no response.");

    private void RequireJson(string refusal)
    {
        if (serializationType != SerializationType.Json)
            throw new WebClientException(serializationType == SerializationType.Xml ? XmlNotSupported : refusal);
    }
}

using System.Text.Json.Serialization;
using MessagePack;
using SharedModule.Enums;

namespace SharedModule.Multiplayer.Events;

/// <summary>The answer to one operation, which the hub sends as JSON in its "OperationResult" message.</summary>
[MessagePackObject]
public sealed class OperationResultEvent : BaseEvent
{
    [Key(0)] public OperationType OperationType { get; set; }
    [Key(1)] public bool IsSuccess { get; set; }
    [Key(2)] public OperationErrorType? Error { get; set; }
    [Key(3)] public string? ErrorMessage { get; set; }

    [JsonIgnore]
    public override EventType Type => EventType.OperationResult;
}

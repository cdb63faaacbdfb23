/*
 * Lays out chat messages for MessagePack; the base takes key 0, so subclasses number from 1.
 */
using MessagePack;

namespace SharedModule.DTOs.Chat;

public abstract class ChatMessageBaseDto
{
    [Key(0)] public DateTimeOffset Timestamp { get; set; }
}

[MessagePackObject]
public sealed class ChatTextMessageDto : ChatMessageBaseDto
{
    [Key(1)] public Guid SenderId { get; set; }
    [Key(2)] public string Text { get; set; }
}

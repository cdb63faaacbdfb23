/*
 * Delivers a lobby chat message through the union type ChatMessageBaseDto, whose tag tells the
 * reader the concrete class; Message may be null.
 */
using MessagePack;
using SharedModule.DTOs.Chat;

namespace SharedModule.Multiplayer.Events.Lobby;

[MessagePackObject]
public sealed class LobbyChatEvent : BaseEvent
{
    [Key(0)] public ChatMessageBaseDto? Message { get; set; }

    public override EventType Type => EventType.LobbyChatMessage;
}

/*
 * Writes chat messages as a union whose single member, ChatTextMessageDto, has tag 1.
 */
using SharedModule.DTOs.Chat;
using SharedModule.Serialization;

namespace MessagePack.Formatters.SharedModule.DTOs.Chat;

public sealed class ChatMessageBaseDtoFormatter() : UnionFormatter<ChatMessageBaseDto>(
    Member<ChatTextMessageDto>(1));

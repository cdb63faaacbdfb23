/*
 * Tags the realtime notices for MessagePack. The tags are not RealtimeEventType values: the
 * game-in-progress notice has tag 0 here but 2 there.
 */
using SharedModule.DTOs.Realtime.Events;
using SharedModule.Serialization;

namespace MessagePack.Formatters.SharedModule.DTOs.Realtime.Events;

public sealed class BaseRealtimeEventDtoFormatter() : UnionFormatter<BaseRealtimeEventDto>(
    Member<GameInProgressEventDto>(0),
    Member<PlayerGamesCountEventDto>(1),
    Member<PlayerNotificationCountEventDto>(2),
    Member<PlayerPendingTurnsCountEventDto>(3),
    Member<PlayerUnreadMessagesCountEventDto>(4));

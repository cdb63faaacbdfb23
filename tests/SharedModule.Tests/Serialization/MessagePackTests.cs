/*
 * Pins the bytes of the realtime protocol and shows how its reader treats unusual or broken input.
 * Expected messages are spaced hex, which Bytes turns into a byte array; Travels, Write and Read
 * pass them through MessagePackSerializer with RealtimeCodec.Options, while the tests of whole
 * responses go through RealtimeCodec.Encode and Decode. The type argument decides the layout:
 * written as BaseEvent a record gets its key in front, written as its own type it does not.
 * Objects are compared through their RestJson text, so a member which that JSON leaves out is
 * checked by the bytes alone.
 */
using System.Numerics;
using MessagePack;
using MessagePack.Resolvers;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Chat;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Realtime.Events;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;
using SharedModule.Serialization;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Tests.Serialization;

public sealed class MessagePackTests
{
    /// <summary>
    /// c4 10 opens a binary value of 16 bytes. The first three groups of the Guid are
    /// little-endian, so 00112233 becomes 33 22 11 00, and the last eight bytes keep their order.
    /// </summary>
    private const string IdBytes = "c4 10 33 22 11 00 55 44 77 66 88 99 aa bb cc dd ee ff";
    private const string NoIdBytes = "c4 10 00000000 00000000 00000000 00000000";
    /// <summary>
    /// An array of two: a timestamp and the offset in minutes. The timestamp holds the clock time,
    /// not the UTC instant: a8c0 is 43200 seconds, so 12:00, although the instant is 10:00 UTC; 78
    /// is 120 minutes.
    /// </summary>
    private const string NoonBytes = "92 d6 ff 0000a8c0 78";
    private static readonly Guid Id = new("00112233-4455-6677-8899-aabbccddeeff");
    private static readonly DateTimeOffset Noon = new(1970, 1, 1, 12, 0, 0, TimeSpan.FromHours(2));

    public static TheoryData<Type> EventTypes => [.. Samples.EventTypes];

    /// <summary>
    /// An event is a pair of key and member array. The key is written as d2 and four bytes even
    /// when it is small: 238 goes out as d2 000000ee where cc ee would hold it.
    /// </summary>
    [Fact]
    public void Events_travel_under_five_byte_keys()
    {
        Travels<BaseEvent>(new GameStartedEvent(), "92 d2 000000ee 90");
        Travels<BaseEvent>(new LobbyAcceptReadyTimerAbortedEvent { UpdatedPlayers = [] }, "92 d2 0000006b 91 90");
        Travels<BaseEvent>(new PlayerSafeHandUpdatedEvent { Count = 11, PlayerId = Id }, $"92 d2 000000f6 92 0b {IdBytes}");
        Travels<BaseEvent>(new GameLongestRouteChangedEvent(null, Id), $"92 d2 000000f3 92 c0 {IdBytes}");
        Travels<BaseEvent>(
            new OperationResultEvent { OperationType = OperationType.LobbyJoin, IsSuccess = true },
            "92 d2 00000000 94 64 c3 c0 c0");
        Travels<BaseEvent>(
            new OperationResultEvent { Error = OperationErrorType.GameNotFound }, "92 d2 00000000 94 00 c2 cc c8 c0");
        Travels(
            new RealtimeEventResponse { Data = new GameInitializeEvent(), EventSendingTime = Noon },
            $"92 92 d2 000000d7 90 {NoonBytes}");
    }

    [Fact]
    public void The_other_families_travel_the_same_way()
    {
        var corner = new NodeCoordinateDto { AttachedHexes = new() { [NodeDirectionType.Bottom] = Id } };
        Travels<BaseBuildingDto>(
            new BuildingDto { OwnerId = Id, NodeCoordinate = corner },
            $"92 d2 00000000 95 {NoIdBytes} {NoIdBytes} {IdBytes} c0 91 81 03 {IdBytes}");
        Travels<BaseBuildingDto>(new RoadDto { Id = Id }, $"92 d2 00000001 95 {IdBytes} {NoIdBytes} {NoIdBytes} c0 c0");
        Travels<ChatMessageBaseDto>(
            new ChatTextMessageDto { Timestamp = Noon, SenderId = Id, Text = "hi" },
            $"92 d2 00000001 93 {NoonBytes} {IdBytes} a2 68 69");
        // The base type itself is written as nil, with neither a key nor members.
        Assert.Equal(Bytes("c0"), Write(new BaseBuildingDto()));

        // This check starts from the bytes: 03 is the count, and the timestamp 3c is 60 seconds
        // after the epoch, hence AddMinutes(1).
        const string counterBytes = "92 d2 00000003 96 03 c0 c0 c0 c0 d6 ff 0000003c";
        var counter = Assert.IsType<PlayerPendingTurnsCountEventDto>(Read<BaseRealtimeEventDto>(counterBytes));
        Assert.Equal((3, DateTime.UnixEpoch.AddMinutes(1)), (counter.PendingTurnsCount, counter.SentTime));
        Assert.Equal(Bytes(counterBytes), Write<BaseRealtimeEventDto>(counter));
    }

    [Fact]
    public void Records_keep_their_peculiar_layouts()
    {
        // Position counts as one member but is written as two bare floats without an array header,
        // so 9d announces 13 members while 14 values follow.
        Travels(
            new HexDto
            {
                Id = Id,
                Position = new(2.5f, 4),
                Neighbors = [Id],
                IsWater = true,
                AssignedDiceNumber = 8,
                AssignedNeighbor = Id,
            },
            $"9d {IdBytes} ca 40200000 ca 40800000 91 {IdBytes} c3 {NoIdBytes} 08 c2 c2 c2 c2 c2 {NoIdBytes} {IdBytes}");
        // 19 members are more than the 15 that a one-byte array header can count, hence dc 0013.
        Travels(
            new PlayerGameDto { CulturePolitics = 2, SafeHand = 7 },
            $"dc 0013 {NoIdBytes} c2 c0 c0 c2 00 c0 c0 c0 c0 {NoIdBytes} 00 00 c0 00 00 02 c2 07");
        // Enums travel as their numbers in the shortest form: OneDay is 86400, written ce
        // 00015180, and Always is 1000, written cd 03e8.
        Travels(
            new GameOptionsDto { MaximumPlayers = 4, TimePerTurn = TimePerTurn.OneDay, Immunity = ImmunityType.Always },
            $"9e {NoIdBytes} 04 00 00 ce 00015180 00 c2 c2 c2 c2 c2 c2 cd 03e8 00");
        Travels(new LobbyPlayerInfoDto { SlotIndex = 2 }, $"97 {NoIdBytes} c0 c2 c2 02 {NoIdBytes} {NoIdBytes}");
        // Players is the fourth member here but the third in LobbyStateDto, so the bytes of one do
        // not fit the other.
        Travels(new LobbyDto { Players = [] }, $"95 {NoIdBytes} c0 c0 90 00");
        Travels(new LobbyStateDto { Players = [] }, $"95 {NoIdBytes} c0 90 c0 c0");
        Travels(new AvailableRaidPlacesEvent([Id]), $"91 91 {IdBytes}");
        Travels(new MapDto(), $"96 {NoIdBytes} c0 c0 00 00 00");
        Travels(new TessavenConfigDto(), "99 c0 c0 c0 c0 c0 c0 c0 c0 c0");
    }

    [Fact]
    public void Shorter_and_longer_records_are_read()
    {
        // A missing member keeps the record's default, here an empty Stats, while an explicit nil
        // replaces it with null.
        Assert.Empty(Read<GameCompleteStatsDto>("90").Stats);
        Assert.Null(Read<GameCompleteStatsDto>("91 c0").Stats);
        Assert.Equal(new Vector2(2.5f, 4), Read<HexDto>($"92 {IdBytes} ca 40200000 ca 40800000").Position);
        // Members beyond the known ones are skipped, here a text and an array.
        Assert.Equal(Id, Read<IslandExploredEvent>($"93 {IdBytes} a1 78 92 01 02").PlayerId);
        Assert.Equivalent(new PlayerVictoryPointsChangedEvent(Id, 0), Read<PlayerVictoryPointsChangedEvent>($"91 {IdBytes}"));
        // The short form of a key is read as well, and the body of an event without members may be
        // anything, here a text.
        Assert.IsType<GameStartedEvent>(Read<BaseEvent>("92 cc ee a1 78"));

    }

    [Fact]
    public void A_turn_travels_as_its_player_and_its_kind_alone()
    {
        const string player = $"dc 0013 {NoIdBytes} c2 c0 c0 c2 00 c0 c0 c0 c0 {NoIdBytes} 00 00 c0 00 00 02 c2 07";
        var turn = new PlayerRoundEvent(new PlayerGameDto { CulturePolitics = 2, SafeHand = 7 }, RoundType.RoadPlacing);

        Travels<BaseEvent>(turn, $"92 d2 000000e1 92 {player} 02");
        // A third member after the kind is ignored, so a longer turn still reads.
        Assert.Equal(RoundType.Move, Read<PlayerRoundEvent>($"93 {player} 03 13").RoundType);
    }

    [Fact]
    public void An_unknown_event_is_skipped_and_its_envelope_still_read()
    {
        // Key 201 (cc c9) belongs to no event. Its body must be skipped to the last byte, or the
        // time behind it would be read from the wrong place.
        var response = RealtimeCodec.Decode(Bytes($"92 92 cc c9 92 01 a1 78 {NoonBytes}"))!;

        Assert.Null(response.Data);
        // EqualsExact also compares the offset; plain equality would accept the same instant in
        // another zone.
        Assert.True(Noon.EqualsExact(response.EventSendingTime));
    }

    /// <summary>
    /// The cases break one level each: an event array of three instead of two, a chat message of
    /// one, an id of two bytes, and a time without its offset.
    /// </summary>
    [Theory]
    [InlineData("91 93 00 90 00", "Invalid Union data was detected. Type:global::SharedModule.Multiplayer.Events.BaseEvent")]
    [InlineData("91 92 6e 91 91 01", "Invalid Union data was detected. Type:global::SharedModule.DTOs.Chat.ChatMessageBaseDto")]
    [InlineData("91 92 69 91 c4 02 0102", "Invalid Guid Size.")]
    [InlineData("92 c0 91 00", "Invalid DateTimeOffset format.")]
    public void A_malformed_message_says_what_is_wrong(string bytes, string reason)
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => RealtimeCodec.Decode(Bytes(bytes)));

        // The reason sits in the innermost exception, beneath those that wrap it on the way out.
        Assert.Equal(reason, error.GetBaseException().Message);
    }

    [Theory]
    [MemberData(nameof(EventTypes))]
    public void Every_event_survives_the_wire(Type type)
    {
        var sent = Samples.Event(type);

        var received = RealtimeCodec.Decode(RealtimeCodec.Encode(sent, Noon))!.Data;

        // Two event types with the same members give the same JSON, so the exact type is checked
        // on its own.
        Assert.IsType(type, received);
        Assert.Equal(RestJson.Serialize(sent), RestJson.Serialize(received));
    }

    [Fact]
    public void Absurd_lengths_fail_without_being_allocated()
    {
        // 7fffffff claims 2147483647 array elements, text bytes and extension bytes in turn, with
        // next to nothing behind the claim.
        byte[][] messages =
            [Bytes("91 92 6d 91 dd 7fffffff"), Bytes("91 92 cc d8 91 db 7fffffff"), Bytes("92 c0 92 c9 7fffffff ff")];
        // The counter covers this thread only, which is enough because Decode runs synchronously.
        // The messages are built before it is read.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.All(messages, bytes => Assert.Throws<MessagePackSerializationException>(() => RealtimeCodec.Decode(bytes)));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    [Theory]
    [InlineData("91 92 cc c9")]
    [InlineData("91 92 cc ee")]
    [InlineData("93 c0 " + NoonBytes)]
    public void Endless_nesting_in_a_skipped_value_is_skipped_without_overflowing_the_stack(string start)
    {
        // 500,000 arrays of one lie inside each other. A reader that recursed per level would
        // overflow the stack, which ends the process and cannot be caught by Record.Exception.
        byte[] message = [.. Bytes(start), .. Enumerable.Repeat<byte>(0x91, 500_000), 0xc0];

        Assert.Null(Record.Exception(() => RealtimeCodec.Decode(message)));
    }

    [Fact]
    public void Damaged_messages_give_a_value_or_a_serialization_error()
    {
        // The fixed seed makes a failure repeatable, as long as the order of the events and of the
        // random calls stays the same.
        var random = new Random(7);
        foreach (var message in Samples.EventTypes.Select(type => RealtimeCodec.Encode(Samples.Event(type), Noon)))
        {
            // Next excludes its upper bound, so at least the last byte is missing; a length of 0
            // is possible too.
            Assert.Throws<MessagePackSerializationException>(
                () => RealtimeCodec.Decode(message.AsMemory(0, random.Next(message.Length))));
            for (var attempt = 0; attempt < 100; attempt++)
            {
                // Each attempt damages a fresh copy in one to three places. A hit may leave a
                // readable message, so a decoded value is as acceptable as the serialization
                // error.
                var damaged = message.ToArray();
                for (var hits = random.Next(1, 4); hits > 0; hits--)
                    damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
                Assert.True(Record.Exception(() => RealtimeCodec.Decode(damaged)) is null or MessagePackSerializationException);
            }
        }
    }

    [Fact]
    public void The_process_keeps_the_chain_that_it_first_used()
    {
        // Encoding first fixes the resolver chain, so the result does not depend on which test ran
        // before.
        RealtimeCodec.Encode(new GameStartedEvent(), Noon);

        var error = Assert.Throws<InvalidOperationException>(() => ProcessCompositeResolver.Register(StandardResolver.Instance));
        Assert.Equal("Register must call on startup(before use GetFormatter<T>).", error.Message);
        // The slice drops the response's array header and keeps the seven bytes of the event.
        Assert.Equal(Bytes("92 d2 000000ee 90"), RealtimeCodec.Encode(new GameStartedEvent(), Noon)[1..8]);
    }

    /// <summary>
    /// Checks both directions against the same hex, so a matching mistake in writer and reader
    /// cannot cancel out.
    /// </summary>
    private static void Travels<T>(T value, string bytes)
    {
        Assert.Equal(Bytes(bytes), Write(value));
        Assert.Equal(RestJson.Serialize(value), RestJson.Serialize(Read<T>(bytes)));
    }

    private static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, RealtimeCodec.Options);

    private static T Read<T>(string bytes) => MessagePackSerializer.Deserialize<T>(Bytes(bytes), RealtimeCodec.Options);

    /// <summary>
    /// Spaces are only for the eye; the digits left must be even in number, or FromHexString
    /// throws.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}

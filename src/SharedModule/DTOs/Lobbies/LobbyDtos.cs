/*
 * Defines the MessagePack shapes of lobbies and their players. Integer keys fix each member's
 * position in the serialized array, so renumbering or reusing one breaks peers built with the old
 * layout.
 */
using MessagePack;
using SharedModule.DTOs.Tessaven;

namespace SharedModule.DTOs.Lobbies;

/// <summary>An entry of the lobby list.</summary>
[MessagePackObject]
public sealed class LobbyDto
{
    [Key(0)] public Guid LobbyId { get; set; }
    [Key(1)] public Guid? OwnerId { get; set; }
    [Key(2)] public GameOptionsDto Options { get; set; }
    [Key(3)] public List<LobbyPlayerInfoDto> Players { get; set; }
    [Key(4)] public long Timestamp { get; set; }
}

/// <summary>The lobby that the player is in.</summary>
[MessagePackObject]
public sealed class LobbyStateDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public Guid? OwnerId { get; set; }
    /// <summary>
    /// Players is key 2 and Options key 3 here, the reverse of LobbyDto, so the two layouts cannot
    /// be read as each other.
    /// </summary>
    [Key(2)] public List<LobbyPlayerInfoDto> Players { get; set; }
    [Key(3)] public GameOptionsDto Options { get; set; }
    [Key(4)] public string? InviteCode { get; set; }
}

[MessagePackObject]
public sealed class LobbyPlayerInfoDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public string Name { get; set; }
    [Key(2)] public bool IsBot { get; set; }
    [Key(3)] public bool IsReady { get; set; }
    [Key(4)] public int SlotIndex { get; set; }
    [Key(5)] public Guid AvatarConfigId { get; set; }
    [Key(6)] public Guid AvatarFrameConfigId { get; set; }

    /// <summary>
    /// Left out of the data and true for every player, so it cannot tell who is connected.
    /// </summary>
    [IgnoreMember] public bool IsOnline => true;
}

/*
 * Defines arguments for lobby operations, and four for a running match: discarding, listing raided
 * places, removing a raid and fetching auto-trade data, whose hub names start with "Game_". Like
 * the other operations they travel as JSON.
 */
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;

namespace SharedModule.Multiplayer.Operations.Lobbies;

public sealed class ResourceDiscardOperation : BaseOperation
{
    public List<ResourceWithAmountConfigDto> Resources { get; set; }
}

public sealed class GetPlayerRaidedPlacesOperation : BaseOperation;

public sealed class RemoveRaidManuallyOperation : BaseOperation
{
    public Guid HexId { get; set; }
}

public sealed class GetAutoTradeDataOperation : BaseOperation
{
    public IEnumerable<ResourceWithAmountConfigDto> RequiredResources { get; set; }
}

/// <summary>
/// The three members are nullable, so a caller can give a lobby id, an invite code or a game type
/// and leave the rest out.
/// </summary>
public sealed class LobbyJoinOperation : BaseOperation
{
    public Guid? LobbyId { get; set; }
    public string? InviteCode { get; set; }
    public GameType? GameType { get; set; }
}

public sealed class LobbyCreateOperation : BaseOperation
{
    public GameOptionsDto Options { get; set; }
}

public sealed class LobbyAddBotOperation : BaseOperation
{
    public BotDifficulty Difficulty { get; set; }
}

public sealed class LobbyStartGameOperation : BaseOperation;

public sealed class LobbyCancelStartGameOperation : BaseOperation;

public sealed class LobbyGetListOperation : BaseOperation
{
    public GameType? GameType { get; set; }
    public long? LastTimestamp { get; set; }
    /// <summary>
    /// Stays 10 when the JSON leaves it out; an explicit 0 replaces it.
    /// </summary>
    public int Limit { get; set; } = 10;
}

public sealed class LobbySendChatMessageOperation : BaseOperation
{
    public string Text { get; set; }
}

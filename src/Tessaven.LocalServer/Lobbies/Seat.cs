using SharedModule.DTOs.Lobbies;
using Tessaven.LocalServer.Accounts;

namespace Tessaven.LocalServer.Lobbies;

/// <summary>A player of a lobby and of the match made from it. A computer player has no account.</summary>
internal sealed class Seat(Guid playerId, string name, Account? account)
{
    public Guid PlayerId => playerId;
    public string Name => name;
    public bool IsBot => account is null;
    public long AccountNumber => account?.Number ?? 0;
    public int Slot { get; set; }
    public bool IsReady { get; set; }

    public LobbyPlayerInfoDto ToDto() => new() { Id = playerId, Name = name, IsBot = IsBot, IsReady = IsReady, SlotIndex = Slot };
}

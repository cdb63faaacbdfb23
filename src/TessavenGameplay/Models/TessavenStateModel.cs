namespace TessavenGameplay.Models;

/// <summary>The whole state of one match.</summary>
public sealed class TessavenStateModel
{
    public Guid RoomId { get; set; }
    public long MatchId { get; set; }
    public int CurrentRound { get; set; }
    public TessavenStateType TessavenStateType { get; set; }
    public RoundModel? RoundModel { get; set; }
    public Guid MapId { get; set; }
    public List<GamePlayerModel> Players { get; set; } = [];
    public int CurrentPlayerOrder { get; set; }

    /// <summary>The map as it was authored; absent once <see cref="GameMap"/> has been prepared from it.</summary>
    public MapModel? MapModel { get; set; }

    /// <summary>The board; absent until the match has been prepared.</summary>
    public GameMapModel GameMap { get; set; } = null!;

    public List<BuildingModel> Buildings { get; set; } = [];
    public List<RoadModel> Roads { get; set; } = [];
    public List<RoadModel> Bridges { get; set; } = [];

    /// <summary>The throw of the current turn; empty until it has been made.</summary>
    public List<DiceThrowModel> ThrownDices { get; set; } = [];

    public List<DevCardModel> DevCards { get; set; } = [];
    public int BarbarianStep { get; set; }
    public Dictionary<TessavenCultureType, MetropolisModel> Metropolises { get; set; } = [];
    public Guid PortAuthorityPlayerId { get; set; }
    public PlayerWaitMetropolisModel? PlayerWaitMetropolis { get; set; }
    public StatsModel Stats { get; set; } = new();

    /// <summary>Absent until the match has been initialised.</summary>
    public GameOptionsDto GameOptions { get; set; } = null!;

    public Guid? CurrentLongestRoutePlayerId { get; set; }

    /// <summary>The host is ending the turn for the current player, who therefore cannot be asked anything.</summary>
    public bool IsMoveForced { get; set; }

    /// <summary>The match has ended and takes no more actions.</summary>
    public bool IsFinished { get; set; }

    public bool HasThrown => ThrownDices.Count > 0;

    /// <summary>
    /// Why a host that does not take its client's word refuses a move in a turn whose throw is not settled, if it does.
    /// Cards spent before the throw or an owed discard would escape a seven; only spending waits for the discard.
    /// </summary>
    public string? UnsettledThrow(Guid playerId, bool spends)
    {
        if (TessavenStateType != TessavenStateType.PlayerRound)
            return null;
        if (!HasThrown)
            return "Throw the dice first.";
        return spends && GetPlayerById(playerId).OwedDiscard > 0 ? "Discard first." : null;
    }

    public GamePlayerModel GetPlayerById(Guid id) =>
        FindPlayer(id) ?? throw new InvalidDataException($"Player with id: {id} not found!");

    public GamePlayerModel? FindPlayer(Guid id) => Players.FindBy(id, static player => player.PlayerId);

    public IEnumerable<GamePlayerModel> OpponentsOf(GamePlayerModel player) =>
        Players.Where(other => other.PlayerId != player.PlayerId);

    /// <summary>A copy that shares nothing changeable with this state; a record held in two places stays one record.</summary>
    public TessavenStateModel Copy()
    {
        var records = new RecordCopier(Buildings.Count + Roads.Count + Bridges.Count);
        var copy = (TessavenStateModel)MemberwiseClone();
        copy.RoundModel = RoundModel?.Copy();
        copy.Players = Players.ConvertAll(player => player.Copy(records));
        copy.MapModel = MapModel?.Copy();
        copy.GameMap = GameMap?.Copy()!;
        copy.Buildings = records.CopyAll(Buildings);
        copy.Roads = records.CopyAll(Roads);
        copy.Bridges = records.CopyAll(Bridges);
        copy.ThrownDices = records.CopyAll(ThrownDices);
        copy.DevCards = records.CopyAll(DevCards);
        copy.Metropolises = Metropolises.ToDictionary(track => track.Key, track => records.Copy(track.Value));
        copy.PlayerWaitMetropolis = records.Copy(PlayerWaitMetropolis);
        copy.Stats = Stats.Copy();
        copy.GameOptions = GameOptions?.Copy()!;
        return copy;
    }
}

/// <summary>A state together with whether the operation that produced it went through.</summary>
public sealed record TessavenStateOperation(TessavenStateModel State, bool Success);

public sealed class RoundModel
{
    public List<Guid> PlayersMoved { get; set; } = [];

    internal RoundModel Copy() => new() { PlayersMoved = [.. PlayersMoved] };
}

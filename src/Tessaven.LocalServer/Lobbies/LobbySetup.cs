/*
 * Pairs the options of a match with the map that they name. Options from a client go through
 * Check, which finds the map first, because the player limit depends on it, and refuses the whole
 * set at the first failed rule. With builds a new options object from an update and sends it
 * through the same Check, so a refused update leaves the current setup as it was. ForMatchmaking
 * fills in its own options from a given map and does not call Check.
 */
using Tessaven.LocalServer.Maps;
using static Tessaven.LocalServer.Realtime.OperationRefusedException;

namespace Tessaven.LocalServer.Lobbies;

/// <summary>Options that a match can be played with, and the map that they name.</summary>
internal sealed record LobbySetup(GameOptionsDto Options, GameMapDetailsDto Map)
{
    private const uint MatchmakingPlayers = 4;
    private const uint MaxBarbariansDelay = 100;

    public static LobbySetup Check(GameOptionsDto options, MapStore maps)
    {
        // A client that has chosen no map sends the empty id.
        var map = options.MapId == Guid.Empty ? maps.Default : maps.Find(options.MapId);
        RequireValid(map is not null, "There is no such map.");
        // Changes the caller's object: an empty id becomes the default map's id, so the options
        // name the map actually used.
        options.MapId = map!.MapGuidId;

        RequireValid(
            options.MaximumPlayers >= GameLimits.MinPlayers && options.MaximumPlayers <= map.MaxPlayers,
            $"The map takes {GameLimits.MinPlayers} to {map.MaxPlayers} players.");
        RequireValid(options.VictoryPoints is >= 1 and <= GameLimits.MaxVictoryPoints, "The target is out of range.");
        RequireValid(options.BarbariansDelay <= MaxBarbariansDelay, "The barbarians' delay is out of range.");
        // An enum variable can hold a number that has no named member, so each value is looked up.
        RequireValid(
            Enum.IsDefined(options.Visibility) && Enum.IsDefined(options.Mode) && Enum.IsDefined(options.TimePerTurn)
            && Enum.IsDefined(options.Immunity),
            "An option has an unknown value.");
        return new LobbySetup(options, map);
    }

    /// <summary>
    /// Takes the smaller of four and the map's own maximum: a map for 3 seats 3, a map for 6 seats
    /// 4.
    /// </summary>
    public static LobbySetup ForMatchmaking(GameType type, GameMapDetailsDto map) => new(
        new GameOptionsDto
        {
            MapId = map.MapGuidId,
            MaximumPlayers = Math.Min(MatchmakingPlayers, (uint)map.MaxPlayers),
            Visibility = GameVisibility.Public,
            Mode = GameMode.Normal,
            TimePerTurn = type == GameType.Live ? TimePerTurn.OneAndHalfMinute : TimePerTurn.OneDay,
            VictoryPoints = (uint)map.VictoryPoints,
            EnableMapHints = true,
            EnableStartingResources = true,
            EnableRaids = true,
            EnableCulture = true,
        },
        map);

    /// <summary>
    /// Mode is carried over from the current options; the other values come from the update.
    /// </summary>
    public LobbySetup With(LobbyUpdateOptionsOperation update, MapStore maps) => Check(
        new GameOptionsDto
        {
            MapId = update.MapId,
            MaximumPlayers = update.MaximumPlayers,
            Visibility = update.Visibility,
            Mode = Options.Mode,
            TimePerTurn = update.TimePerTurn,
            VictoryPoints = update.VictoryPoints,
            EnableMapHints = update.EnableMapHints,
            EnableCharitySevenRolls = update.EnableCharitySevenRolls,
            EnableStartingResources = update.EnableStartingResources,
            EnableRaids = update.EnableRaids,
            EnableCulture = update.EnableCulture,
            EnableLuckySevenRaid = update.EnableLuckySevenRaid,
            Immunity = update.Immunity,
            BarbariansDelay = update.BarbariansDelay,
        },
        maps);

    private static void RequireValid(bool condition, string message) =>
        Require(condition, OperationErrorType.InvalidLobbyGameOptions, message);
}

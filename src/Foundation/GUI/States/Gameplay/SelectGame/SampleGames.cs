/*
 * Invents running games and their players from a random source, so each call gives a different
 * list. MakeGames comes first, as MakePlayers takes its limit for the points from one of those
 * games.
 */
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>Makes up the list of running games, for which no server can be asked.</summary>
public sealed class SampleGames(Random random)
{
    private const int MostGames = 9;
    private const int FewestPlayers = 2;
    private const int MostPlayers = 4;
    /// <summary>
    /// The current best score is drawn from 0 to one less than this, 20, so no invented game is
    /// already won.
    /// </summary>
    private const int VictoryPoints = 21;
    private const int MostSecondsLeft = 3659;

    public List<GameInfoModel> MakeGames() => [.. Enumerable.Range(1, Between(1, MostGames)).Select(number => new GameInfoModel
    {
        GameId = Guid.NewGuid(),
        IsRanked = TossCoin(),
        MapId = Guid.NewGuid(),
        MapName = $"Map {number}",
        VictoryPoints = VictoryPoints,
        TimePerTurn = TimePerTurn.OneAndHalfMinute,
        IsActive = TossCoin(),
        CurrentMaxVictoryPoints = Between(0, VictoryPoints - 1),
        CurrentTimeInSeconds = Between(0, MostSecondsLeft),
    })];

    /// <summary>
    /// A game whose best score is still 0 gives each player 0 points, since Next(0) returns 0. A
    /// negative score would make Next throw.
    /// </summary>
    public List<GamePlayerModel> MakePlayers(GameInfoModel game) =>
    [
        .. Enumerable.Range(0, Between(FewestPlayers, MostPlayers)).Select(number => new GamePlayerModel
        {
            PlayerId = Guid.NewGuid(),
            PlayerName = $"Player {number}",
            VictoryPoints = random.Next(game.CurrentMaxVictoryPoints),
        }),
    ];

    /// <summary>
    /// Includes both ends. Next leaves out its upper bound, hence the added 1: Between(2, 4) gives
    /// 2, 3 or 4.
    /// </summary>
    private int Between(int least, int most) => random.Next(least, most + 1);

    private bool TossCoin() => Between(0, 1) == 1;
}

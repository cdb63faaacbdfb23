using Foundation.Services.Localization;
using SharedModule.Enums;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>Makes up the list of running games, for which no server can be asked.</summary>
public sealed class SampleGames(Random random)
{
    private const int MostGames = 9;
    private const int FewestPlayers = 2;
    private const int MostPlayers = 4;
    private const int VictoryPoints = 21;
    private const int MostSecondsLeft = 3659;

    /// <summary>The first game is always active, because an active row is the way into a match against the computer.</summary>
    public List<GameInfoModel> MakeGames() => [.. Enumerable.Range(1, Between(1, MostGames)).Select(number => new GameInfoModel
    {
        GameId = Guid.NewGuid(),
        IsRanked = TossCoin(),
        MapId = Guid.NewGuid(),
        MapName = Strings.MainMenu("my_games_map", number).ToString(),
        VictoryPoints = VictoryPoints,
        TimePerTurn = TimePerTurn.OneAndHalfMinute,
        IsActive = TossCoin() || number == 1,
        CurrentMaxVictoryPoints = Between(0, VictoryPoints - 1),
        CurrentTimeInSeconds = Between(0, MostSecondsLeft),
    })];

    public List<GamePlayerModel> MakePlayers(GameInfoModel game) =>
    [
        .. Enumerable.Range(0, Between(FewestPlayers, MostPlayers)).Select(number => new GamePlayerModel
        {
            PlayerId = Guid.NewGuid(),
            PlayerName = Strings.MainMenu("my_games_player", number).ToString(),
            VictoryPoints = random.Next(game.CurrentMaxVictoryPoints),
        }),
    ];

    private int Between(int least, int most) => random.Next(least, most + 1);

    private bool TossCoin() => Between(0, 1) == 1;
}

/*
 * Tells players from two kinds of bot, and holds a player's gender; zero is Undefined in both.
 */
namespace SharedModule.Enums.Player;

public enum PlayerType
{
    Undefined = 0,
    Player = 1,
    Bot = 2,
    StressBot = 3,
}

public enum GenderType
{
    Undefined = 0,
    Male = 1,
    Female = 2,
}

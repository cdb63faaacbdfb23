/*
 * Kinds of currency, item, resource, reward, ranking tier and realtime notice, in which zero is
 * Undefined, so a field that nobody set does not pass for a real kind.
 */
namespace SharedModule.Enums;

public enum CurrencyType
{
    Undefined = 0,
    Gem = 1,
}

public enum ItemType
{
    Undefined = 0,
    PlayerAvatar = 1,
    PlayerAvatarFrame = 2,
    Building = 3,
    Dice = 4,
}

public enum MetaResourceType
{
    Undefined = 0,
    Currency = 1,
    Item = 2,
}

public enum PlayerRewardType
{
    Undefined = 0,
    Login = 1,
    Ranking = 2,
}

/// <summary>
/// The values rise from Wood to Diamond, so tiers can be compared by number: Gold (4) is above
/// Silver (3).
/// </summary>
public enum RankingTierType
{
    Undefined = 0,
    Wood = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Platinum = 5,
    Diamond = 6,
}

public enum RealtimeEventType
{
    Undefined = 0,
    PlayerPendingTurnsCount = 1,
    GameInProgress = 2,
    PlayerNotificationCount = 3,
    PlayerUnreadMessagesCount = 4,
    PlayerGamesCount = 5,
}

/*
 * Lists the kinds of action that Bot0Logic checks for and plays.
 */
namespace TessavenGameplay.Bot.Bot0.Enums;

public enum Bot0ActionType
{
    Building,
    Culture,
    DevCard,
    DiscardDevCard,
    Military,
    Raid,
    ResourceCheck,
}

namespace Foundation.GUI.States.Gameplay;

/// <summary>The names of the popups that tell of an event of the match, which the player only reads and closes.</summary>
public static class MatchEvent
{
    public const string DialogName = "MatchEvent";

    /// <summary>The close button of whichever such popup is open.</summary>
    public const string CloseButton = $"{DialogName}/Close";
}

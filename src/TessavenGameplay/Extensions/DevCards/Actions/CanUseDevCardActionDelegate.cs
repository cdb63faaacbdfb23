namespace TessavenGameplay.Extensions.DevCards.Actions;

/// <param name="reason">The text to show when the card may not be played; otherwise empty.</param>
public delegate bool CanUseDevCardActionDelegate(TessavenStateModel state, GamePlayerModel currentPlayer, out string reason);

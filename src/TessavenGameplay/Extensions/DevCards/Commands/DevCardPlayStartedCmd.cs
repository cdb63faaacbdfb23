using TessavenGameplay.Extensions.DevCards.Commands.CallbackData;

namespace TessavenGameplay.Extensions.DevCards.Commands;

/// <summary>A card's request for a place on the board, and what is to happen once it has been picked.</summary>
public sealed record DevCardPlayStartedCmd(GamePlayerModel player, DevCardActionType devCardAction)
{
    public GamePlayerModel Player { get; } = player;
    public DevCardActionType DevCardAction { get; } = devCardAction;
    public Func<DevCardCallbackData, Task>? Callback { get; set; }

    public Task TriggerCallback(DevCardCallbackData callbackData) =>
        Callback?.Invoke(callbackData)
        ?? throw new InvalidOperationException($"Nothing waits for the choice of {DevCardAction}.");
}

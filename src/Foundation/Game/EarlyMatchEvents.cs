using Foundation.Hubs;
using SharedModule.Multiplayer;
using SharedModule.Multiplayer.Events;

namespace Foundation.Game;

/// <summary>
/// A server announces a match and goes straight on with its players and map, while the client takes some frames to leave the
/// lobby. What arrives in between is kept here.
/// </summary>
internal sealed class EarlyMatchEvents
{
    private List<BaseEvent>? _kept;

    public EarlyMatchEvents(IMultiplayerHub hub) => hub.OnRealtimeEvent += Keep;

    /// <summary>Hands over what was kept, and keeps nothing more until the next match is announced.</summary>
    public List<BaseEvent> Take()
    {
        var kept = _kept ?? [];
        _kept = null;
        return kept;
    }

    private void Keep(RealtimeEventResponse? response)
    {
        if (response?.Data is GameInitializeEvent)
            _kept = [];
        else if (response?.Data is { } received)
            _kept?.Add(received);
    }
}

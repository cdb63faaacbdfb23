namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// Hub calls wait here for their turn at the lobbies, without holding a thread. Waiting at the lobbies' lock instead,
/// a crowd of busy clients would hold every thread of the pool and leave the other players' answers queued behind them.
/// </summary>
internal sealed class LobbyTurns : IDisposable
{
    private readonly SemaphoreSlim _turn = new(1, 1);

    public async Task RunAsync(Action work)
    {
        await _turn.WaitAsync();
        try
        {
            work();
        }
        finally
        {
            _turn.Release();
        }
    }

    public void Dispose() => _turn.Dispose();
}

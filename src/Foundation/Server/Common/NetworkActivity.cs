namespace Foundation.Server.Common;

/// <summary>
/// Counts the exchanges that wait for a server. A host on virtual time holds its clock while there are any, or the
/// time-outs would outrun the real sockets.
/// </summary>
public sealed class NetworkActivity
{
    private int _exchanges;

    public bool IsBusy => Volatile.Read(ref _exchanges) > 0;

    public Exchange Begin()
    {
        Interlocked.Increment(ref _exchanges);
        return new Exchange(this);
    }

    public readonly struct Exchange(NetworkActivity activity) : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref activity._exchanges);
    }
}

using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Tessaven.LocalServer.Realtime;

/// <summary>One client's line. Messages leave in order, and a slow client never holds up a lobby or a match.</summary>
internal sealed class Connection
{
    private const int MaxBacklog = 20_000;

    private readonly Channel<(string Method, object Argument)> _backlog = Channel.CreateBounded<(string, object)>(MaxBacklog);
    private readonly HubCallerContext _context;
    private readonly Task _delivery;

    public Connection(HubCallerContext context, IClientProxy client)
    {
        _context = context;
        _delivery = DeliverAsync(client);
    }

    public void Send(string method, object argument)
    {
        if (!_backlog.Writer.TryWrite((method, argument)))
            _context.Abort();
    }

    public Task CloseAsync()
    {
        _backlog.Writer.TryComplete();
        return _delivery;
    }

    private async Task DeliverAsync(IClientProxy client)
    {
        await foreach (var (method, argument) in _backlog.Reader.ReadAllAsync())
            await client.SendAsync(method, argument);
    }
}

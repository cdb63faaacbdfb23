using System.Net;
using System.Net.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

/// <summary>A server three-quarters full, and players who share one address.</summary>
public sealed class CrowdedGateTests : ServerTest
{
    private const int Capacity = 16;
    private static readonly IPAddress Household = IPAddress.Parse("127.0.0.5");

    protected override int? ConnectionCapacity => Capacity;

    protected override RequesterLimits Limits => new() { ConnectionsPerAddressWhenCrowded = 2 };

    [Fact]
    public async Task Each_player_who_has_logged_in_brings_their_own_share_to_an_address()
    {
        var crowd = new List<Socket>();
        try
        {
            for (var i = 0; i < Capacity - Capacity / 4; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.1.{i + 1}"), 0));
                await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
                crowd.Add(socket);
            }

            for (var player = 0; player < 4; player++)
                await NewClient(Household).LogInAsGuest($"player {player}");
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }
}

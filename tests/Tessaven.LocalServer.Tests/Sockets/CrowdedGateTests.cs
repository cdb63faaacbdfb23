/*
 * Fills a server of 16 places with idle sockets from loopback addresses, then logs guests in over
 * HTTP to see who still gets a place. Connect opens the crowd, and the tests differ in what that
 * crowd does before the newcomers arrive. A login that fails throws and so fails the test, which
 * is why there are no assertions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

/// <summary>A crowded server, and players who share one address.</summary>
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
            await Connect(crowd, Capacity - Capacity / 4, 1);

            // Four players exceed the crowded limit of two for one address, so the later ones
            // depend on the logins before them raising it.
            for (var player = 0; player < 4; player++)
                await NewClient(Household).LogInAsGuest($"player {player}");
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    // A crowd that keeps connecting would otherwise take each place as it comes free before a newcomer gets to it.
    [Fact]
    public async Task A_newcomer_to_a_server_full_of_new_connections_waits_for_a_place_rather_than_being_closed()
    {
        var crowd = new List<Socket>();
        try
        {
            await Connect(crowd, Capacity, 1);
            await Task.Delay(ConnectionGate.MinIdleToEvict + TimeSpan.FromSeconds(0.2));
            // These take the places of the first, idle now, and of whatever else the server had.
            await Connect(crowd, Capacity, 2);

            await NewClient(IPAddress.Parse("127.0.0.6")).LogInAsGuest("newcomer");
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task A_call_whose_body_is_still_coming_may_give_its_place_to_a_newcomer_and_that_is_no_failure()
    {
        var crowd = new List<Socket>();
        try
        {
            await Connect(crowd, Capacity, 1);
            // The headers promise 100 bytes but one is sent, which leaves the call waiting inside
            // its body.
            foreach (var socket in crowd)
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    "POST /metagame/api/Auth/GuestLogin HTTP/1.1\r\nHost: server\r\nContent-Length: 100\r\n\r\n{"));
            await Task.Delay(ConnectionGate.MinIdleToEvict + TimeSpan.FromSeconds(0.2));

            await NewClient(IPAddress.Parse("127.0.0.6")).LogInAsGuest("newcomer");
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    private async Task Connect(List<Socket> crowd, int count, int subnet)
    {
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding to a loopback address of its own makes a socket look like another client;
            // port 0 lets the system choose the port.
            socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.{subnet}.{i + 1}"), 0));
            await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
            crowd.Add(socket);
        }
    }
}

using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Realtime;

namespace Tessaven.LocalServer.Tests.Realtime;

public sealed class CallBrakeTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly RecordingLog _log = new();

    [Theory]
    [InlineData(1, 100, 30)]
    [InlineData(CallBrake.HeavyCost, 10, 3)]
    public void A_connection_has_a_burst_of_calls_and_then_gets_them_back_at_the_rate(int cost, int burst, int perSecond)
    {
        var brake = new CallBrake(100, 30, _clock);
        Assert.Equal(burst, CallsAtOnce(brake, cost));
        // The call that was made to wait has taken its share of the second's calls.
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(perSecond - 1, CallsAtOnce(brake, cost));
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(burst, CallsAtOnce(brake, cost));
    }

    [Fact]
    public async Task A_call_past_the_brake_waits_for_its_calls_and_one_that_would_wait_too_long_is_refused_at_once()
    {
        var brake = new CallBrake(10, 1, _clock);
        Assert.True(await brake.TakeAsync(10, CancellationToken.None));

        var waiting = brake.TakeAsync(1, CancellationToken.None);
        Assert.False(waiting.IsCompleted);
        Assert.False(await brake.TakeAsync((int)CallBrake.MaxWait.TotalSeconds, CancellationToken.None));
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(await waiting);
    }

    [Fact]
    public async Task A_player_keeps_a_brake_in_use_or_spent_and_lets_go_of_one_that_has_filled_again_and_is_not_used()
    {
        using var brakes = Brakes();
        var (spent, held, rested) = (Player(1), Player(2), Player(3));
        var spentBrake = brakes.Hold(spent);
        brakes.LetGo(spentBrake);
        CallsAtOnce(spentBrake, cost: 1);
        var heldBrake = brakes.Hold(held);
        var restedBrake = brakes.Hold(rested);
        await restedBrake.TakeAsync(1, CancellationToken.None);
        brakes.LetGo(restedBrake);
        _clock.Advance(TimeSpan.FromSeconds(1));

        for (var i = 0; i < 1000; i++)
            brakes.LetGo(brakes.Hold(Player(100 + i)));

        Assert.Same(spentBrake, brakes.Hold(spent));
        Assert.Same(heldBrake, brakes.Hold(held));
        Assert.NotSame(restedBrake, brakes.Hold(rested));
        Assert.InRange(brakes.Count, 3, 300);
    }

    [Fact]
    public async Task Calls_held_back_are_told_once_a_minute_in_one_line()
    {
        using var brakes = Brakes();
        var brake = brakes.Hold(Player(7));
        CallsAtOnce(brake, cost: 1);
        for (var i = 0; i < 50; i++)
            await brake.TakeAsync(CallBrake.HeavyCost * 10, CancellationToken.None);

        Assert.Empty(_log.Lines);
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Contains("Held back or refused 51 calls of 1 players", Assert.Single(_log.Lines));
        _clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Single(_log.Lines);
    }

    private CallBrakes Brakes() => new(
        new LocalServerOptions
        {
            DataDirectory = "unused",
            Clock = _clock,
            Limits = new RequesterLimits { HubCallBurst = 10, HubCallsPerSecond = 1 },
        },
        _log.For<CallBrakes>());

    private static Account Player(int number) => new(number, Guid.NewGuid(), AccountType.Guest, null);

    /// <summary>The calls that go through without waiting; the first that would wait is made to wait and left so.</summary>
    private static int CallsAtOnce(CallBrake brake, int cost)
    {
        var calls = 0;
        while (calls < 10_000 && brake.TakeAsync(cost, CancellationToken.None) is { IsCompleted: true, Result: true })
            calls++;
        return calls;
    }
}

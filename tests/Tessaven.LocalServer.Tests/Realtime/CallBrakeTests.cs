using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Realtime;

namespace Tessaven.LocalServer.Tests.Realtime;

public sealed class CallBrakeTests
{
    private readonly FakeTimeProvider _clock = new();

    [Theory]
    [InlineData(1, 100, 30)]
    [InlineData(CallBrake.HeavyCost, 10, 3)]
    public void A_connection_has_a_burst_of_calls_and_then_gets_them_back_at_the_rate(int cost, int burst, int perSecond)
    {
        var brake = new CallBrake(100, 30, _clock);

        Assert.Equal(burst, Calls(brake, cost));
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(perSecond, Calls(brake, cost));
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(burst, Calls(brake, cost));
    }

    [Fact]
    public async Task A_call_past_the_brake_waits_for_its_calls_and_one_that_would_wait_too_long_is_refused_at_once()
    {
        var brake = new CallBrake(10, 1, _clock);
        Assert.True(brake.TryTake(10));

        var waiting = brake.TakeAsync(1, CancellationToken.None);
        Assert.False(waiting.IsCompleted);
        Assert.False(await brake.TakeAsync((int)CallBrake.MaxWait.TotalSeconds, CancellationToken.None));
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(await waiting);
    }

    [Fact]
    public void Refusals_are_reported_at_the_first_and_then_once_a_minute()
    {
        var brake = new CallBrake(1, 1, _clock);
        brake.TryTake(1);

        Assert.False(brake.TryTake(1));
        Assert.Equal(1, brake.TakeRefusalsToReport());
        for (var i = 0; i < 50; i++)
            brake.TryTake(1);
        Assert.Equal(0, brake.TakeRefusalsToReport());
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(50, brake.TakeRefusalsToReport());
    }

    [Fact]
    public void A_player_keeps_a_spent_brake_and_lets_go_of_one_that_has_filled_again()
    {
        var brakes = new CallBrakes(new LocalServerOptions
        {
            DataDirectory = "unused",
            Clock = _clock,
            Limits = new RequesterLimits { HubCallBurst = 10, HubCallsPerSecond = 1 },
        });
        var spent = Guid.NewGuid();
        var spentBrake = brakes.Of(spent);
        Calls(spentBrake, cost: 1);
        var rested = Guid.NewGuid();
        var restedBrake = brakes.Of(rested);
        restedBrake.TryTake(1);
        _clock.Advance(TimeSpan.FromSeconds(1));

        for (var i = 0; i < 1000; i++)
            brakes.Of(Guid.NewGuid());

        Assert.Same(spentBrake, brakes.Of(spent));
        Assert.False(spentBrake.TryTake(2));
        Assert.NotSame(restedBrake, brakes.Of(rested));
        Assert.InRange(brakes.Count, 2, 300);
    }

    private static int Calls(CallBrake brake, int cost)
    {
        var calls = 0;
        while (calls < 10_000 && brake.TryTake(cost))
            calls++;
        return calls;
    }
}

/*
 * Checks to whom the command bus delivers, in what order, and which changes made during a delivery
 * count at once. The tests add named receivers to one bus, publish numbered commands and compare
 * the shared _heard list, so the order of its entries is the order of delivery. A receiver's
 * OnFirst hook lets a test act in the middle of a delivery. xUnit builds a new instance for a
 * test, so bus and list start empty.
 */
using Essentials.Tools.Commands;
using Foundation.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;

namespace Foundation.Tests.Commands;

public sealed class CommandsProviderTests
{
    private readonly CommandsProvider _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void One_call_registers_or_removes_an_object_for_all_its_commands_and_entries()
    {
        var receiver = Add("a");
        // Add has already registered this receiver, so it now has two entries and hears a command
        // twice. The single RemoveReceiver below must drop both, for both command types, or the
        // second round would add more lines.
        _bus.AddReceiver(receiver);
        Publish(1);
        _bus.PublishCommand(new ExitGameCmd());
        _bus.RemoveReceiver(receiver);
        Publish(2);
        _bus.PublishCommand(new ExitGameCmd());

        Assert.Equal(["a1", "a1", "a exit", "a exit"], _heard);
    }

    [Fact]
    public void A_command_does_not_reach_the_receivers_of_its_base()
    {
        Add("a");

        _bus.PublishCommand(new PlayerMilitaryPowerChangedUICmd(Guid.Empty, 1));

        Assert.Empty(_heard);
    }

    [Fact]
    public void A_nested_command_is_delivered_to_all_before_the_outer_goes_on()
    {
        Add("a").OnFirst = () => Publish(2);
        Add("b");

        Publish(1);

        // The first receiver publishes 2 from inside its handling of 1, so both hear 2 before b
        // gets its 1.
        Assert.Equal(["a1", "a2", "b2", "b1"], _heard);
    }

    [Fact]
    public void Activity_counts_at_once_and_registration_from_the_next_command()
    {
        var (first, silenced, removed) = (Add("a"), Add("silenced"), Add("removed"));
        first.OnFirst = () =>
        {
            silenced.IsActive = false;
            _bus.RemoveReceiver(removed);
            Add("added");
        };

        Publish(1);
        silenced.IsActive = true;
        Publish(2);

        // IsActive is asked at the moment of delivery, so silenced misses 1. The removed receiver
        // still hears 1 and the added one does not, because registration changes leave the running
        // delivery alone.
        Assert.Equal(["a1", "removed1", "a2", "silenced2", "added2"], _heard);
    }

    [Fact]
    public void A_failing_receiver_ends_the_delivery_and_the_publisher_learns_of_it()
    {
        Add("a").OnFirst = () => throw new InvalidOperationException();
        Add("b");

        Assert.Throws<InvalidOperationException>(() => Publish(1));
        // The receiver notes the command before its hook throws, hence "a1"; b is behind it and
        // hears nothing.
        Assert.Equal(["a1"], _heard);
        Assert.Throws<ArgumentNullException>(() => _bus.AddReceiver(null!));
    }

    private void Publish(int number) => _bus.PublishCommand(new PlayerMilitaryPowerChangedCmd(Guid.Empty, number));

    private Receiver Add(string name)
    {
        var receiver = new Receiver(name, _heard);
        _bus.AddReceiver(receiver);
        return receiver;
    }

    private sealed class Receiver(string name, List<string> heard)
        : ICommandReceiver<PlayerMilitaryPowerChangedCmd>, ICommandReceiver<ExitGameCmd>
    {
        public bool IsActive { get; set; } = true;

        public Action? OnFirst { get; set; }

        public bool IsActiveToReceive() => IsActive;

        public void OnCommandReceived(ExitGameCmd command) => heard.Add($"{name} exit");

        public void OnCommandReceived(PlayerMilitaryPowerChangedCmd command)
        {
            heard.Add($"{name}{command.MilitaryPower}");
            // Only number 1 fires the hook, so a hook that publishes 2 does not call itself again.
            if (command.MilitaryPower == 1)
                OnFirst?.Invoke();
        }
    }
}

/*
 * Drives a FiniteStateMachine with two recording states and checks the order in which it leaves
 * and enters them. The constructor registers Red and Green but not Amber, and both Lamps write to
 * one shared list, so a test reads what the machine did as plain text. Change asks for a state
 * from outside, while Execute lets the current Lamp name the state that follows.
 */
using Foundation.FSM;

namespace Foundation.Tests.FSM;

public sealed class FiniteStateMachineTests : IDisposable
{
    private readonly FiniteStateMachine<Light, string> _machine = new();
    private readonly List<string> _calls = [];
    private readonly Lamp _red;

    public FiniteStateMachineTests()
    {
        _machine.AddState(Light.Red, _red = new(Light.Red, _calls));
        _machine.AddState(Light.Green, new Lamp(Light.Green, _calls));
    }

    private enum Light
    {
        Red = 1,
        Green,
        Amber,
    }

    public void Dispose() => _machine.Dispose();

    [Fact]
    public async Task A_state_is_left_before_the_next_is_entered_even_when_that_is_itself()
    {
        // No state has been entered yet, so this call must add nothing to the list.
        _machine.Execute();
        await Change(Light.Red, "first");
        await Change(Light.Red, "again");
        _machine.Execute();
        _red.Next = Light.Green;
        _machine.Execute();

        // A null argument is interpolated as nothing, hence the space at the end of the entry for
        // Green.
        Assert.Equal(["enter Red first", "exit Red", "enter Red again", "exit Red", "enter Green "], _calls);
    }

    [Fact]
    public async Task A_refusal_is_no_failure_but_an_unknown_state_is_and_neither_leaves_the_state()
    {
        await Change(Light.Red);
        _red.MayLeave = false;
        await Change(Light.Green);
        // Amber is not registered, yet this does not throw while Red refuses: the refusal is
        // settled before the target is looked up.
        await Change(Light.Amber);
        _red.MayLeave = true;

        var failure = await Assert.ThrowsAsync<ArgumentException>("stateType", () => Change(Light.Amber));
        Assert.StartsWith("Invalid state type: Amber", failure.Message);
        Assert.Equal(["enter Red "], _calls);
    }

    [Fact]
    public void A_key_is_taken_once() =>
        Assert.Equal(
            "State [Red] already exists", Assert.Throws<ArgumentException>(() => _machine.AddState(Light.Red, null)).Message);

    private Task Change(Light light, string? args = null) => _machine.ChangeState(light, args, CancellationToken.None);

    private sealed class Lamp(Light key, List<string> calls) : IState<Light, string>
    {
        public Light? Next { get; set; }

        public bool MayLeave { get; set; } = true;

        public Task Enter(string? args, CancellationToken cancellation) => Note($"enter {key} {args}");

        public Task Exit() => Note($"exit {key}");

        /// <summary>
        /// Without a Next the Lamp names itself, which the machine takes as staying, not as leaving
        /// and entering again.
        /// </summary>
        public Light Execute() => Next ?? key;

        public bool CanChange(Light nextState) => MayLeave;

        private Task Note(string call)
        {
            calls.Add(call);
            return Task.CompletedTask;
        }
    }
}

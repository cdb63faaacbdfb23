using Tessaven.Tools.RealWindow;

namespace Tessaven.Tools.Monkeys;

/// <summary>A seeded visit of a monkey to the real window, from a match against computer players on.</summary>
internal sealed class WindowRomp(int seed, int inputs)
{
    private const int InputsBetweenReports = 1000;

    private int _given;

    /// <summary>Where the romp has got to, for a failure.</summary>
    public string Step => _given == 0 ? "the way into a match" : $"input {_given}";

    public async Task Play(WindowHand hand)
    {
        hand.Host.Loop.WantsToQuit += () => false;
        await new Tour(hand).EnterMatch();
        var monkey = new WindowMonkey(hand, hand.Stage, new Random(seed));
        for (_given = 1; _given <= inputs; _given++)
        {
            await monkey.Act();
            if (_given % InputsBetweenReports == 0 && hand.Host.DamageCheck is { } check)
                Console.WriteLine($"{_given} inputs: {check.DifferingFrames} of {check.CheckedFrames} frames drawn in parts differed.");
        }
    }
}

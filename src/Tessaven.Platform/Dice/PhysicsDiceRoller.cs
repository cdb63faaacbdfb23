using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Dice;

/// <summary>Throws its dice into the middle of its box, side by side, so that they come to rest on the wanted faces.</summary>
public sealed class PhysicsDiceRoller : Node, IFrameListener
{
    private const float LaneWidth = 3.4f;

    private DieThrow[] _throws = [];
    private float _time;

    public PhysicsDiceRoller(int diceCount, Random random)
    {
        (Chance, Anchor) = (random, Anchor.Fill);
        Dice = [.. Enumerable.Range(0, diceCount).Select(_ => new PhysicsDie())];
        Add(ShadowPlane = new DiceShadowPlane(Dice));
        Add(Dice);
    }

    /// <summary>Varies the look of a throw, never its result.</summary>
    public Random Chance { get; }

    public IReadOnlyList<PhysicsDie> Dice { get; }

    public DiceShadowPlane ShadowPlane { get; }

    /// <summary>Whether every die has come to rest.</summary>
    public bool IsAtRest
    {
        get
        {
            for (var index = 0; index < Dice.Count; index++)
            {
                if (!Dice[index].IsAtRest)
                    return false;
            }

            return true;
        }
    }

    /// <summary>One face, from 1 to 6, for each die.</summary>
    public List<int> WantedFaces { get; } = [];

    /// <summary>Takes the dice up at once, so that they are never seen where the last throw left them.</summary>
    public void StartRoll()
    {
        var heading = MathF.PI / 2 + Chance.Within(0.3f);
        var direction = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
        _throws = [.. WantedFaces.Select((face, lane) => new DieThrow(face, RestingPlace(lane), direction, Chance))];
        Replay(0);
    }

    void IFrameListener.OnFrame(float deltaTime) => Replay(_time + deltaTime);

    private Vector2 RestingPlace(int lane) =>
        new((lane - (Dice.Count - 1) / 2f) * LaneWidth + Chance.Within(0.1f), Chance.Within(0.9f));

    private void Replay(float time)
    {
        _time = time;
        for (var index = 0; index < _throws.Length; index++)
            (Dice[index].Pose, Dice[index].IsAtRest) = (_throws[index].PoseAt(time), time >= _throws[index].Duration);
    }
}

using System.Numerics;

namespace Tessaven.Platform.Dice;

/// <summary>Where the centre of a die is, in half sides from the middle of the table, and how it is turned.</summary>
public readonly record struct DiePose(Vector3 Centre, Quaternion Rotation);

/// <summary>
/// The way of one die: a fall, a few bounces, a tumble over its edges and a last rocking. It is worked out backwards from the
/// pose at rest, so it cannot miss its face.
/// </summary>
internal sealed class DieThrow
{
    private const float Distance = 15;
    private const float Gravity = 170;
    private const float Restitution = 0.52f;
    private const float RockingTime = 0.22f;
    private const float RockingAngle = 0.13f;

    // A cube that tumbles without slipping turns by a right angle for every side it covers.
    private const float TurnPerDistance = MathF.PI / 4;

    private readonly Vector2 _restingPlace;
    private readonly Vector2 _direction;
    private readonly Quaternion _restingRotation;
    private readonly float _tumblingTime;
    private readonly float _dropHeight;
    private readonly float _spin;

    public DieThrow(int face, Vector2 restingPlace, Vector2 direction, Random random)
    {
        (_restingPlace, _direction) = (restingPlace, direction);
        _restingRotation =
            Quaternion.Concatenate(Cube.WithFaceUp(face), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Within(0.5f)));
        _tumblingTime = 1.1f + random.Within(0.15f);
        _dropHeight = 5.5f + random.Within(1);
        _spin = random.Within(5);
    }

    public float Duration => _tumblingTime + RockingTime;

    public DiePose PoseAt(float time)
    {
        var timeLeft = Math.Max(1 - time / _tumblingTime, 0);
        var wayLeft = 0.86f * MathF.Pow(timeLeft, 2.5f) + 0.14f * timeLeft;
        var tumble = Quaternion.CreateFromAxisAngle(
            new(-_direction.Y, _direction.X, 0), Rocking(time - _tumblingTime) - wayLeft * Distance * TurnPerDistance);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _spin * wayLeft);
        var rotation = Quaternion.Concatenate(Quaternion.Concatenate(_restingRotation, spin), tumble);
        return new(new(_restingPlace - _direction * wayLeft * Distance, Cube.RestingHeight(rotation) + Bounce(time)), rotation);
    }

    private static float Rocking(float time) => time is > 0 and < RockingTime
        ? RockingAngle * MathF.Sin(time / RockingTime * MathF.Tau) * (1 - time / RockingTime)
        : 0;

    private float Bounce(float time)
    {
        const float LeastSpeed = 7;
        var speed = MathF.Sqrt(2 * Gravity * _dropHeight);

        // The fall is the second half of a bounce.
        for (time += speed / Gravity; speed > LeastSpeed; speed *= Restitution)
        {
            var flight = 2 * speed / Gravity;
            if (time < flight)
                return time * (speed - Gravity * time / 2);
            time -= flight;
        }

        return 0;
    }
}

internal static class RandomSpread
{
    public static float Within(this Random random, float reach) => (random.NextSingle() * 2 - 1) * reach;
}

using System.Numerics;

namespace Tessaven.Platform.Tweens;

/// <summary>A trembling path that fades out to where it began.</summary>
public sealed class Shake
{
    private readonly Vector2[] _turns;

    /// <param name="strength">The largest displacement along each axis.</param>
    /// <param name="vibrato">The number of swings.</param>
    /// <param name="randomness">By how many degrees a swing may miss the way straight back.</param>
    /// <param name="random">The source of chance; without one every shake takes the same path.</param>
    public Shake(Vector2 strength, int vibrato = 10, float randomness = 90, Random? random = null)
    {
        random ??= new Random(vibrato);
        var swings = Math.Max(vibrato, 1);
        var angle = random.NextSingle() * 360;
        _turns = new Vector2[swings + 2];
        for (var swing = 0; swing < swings; swing++)
        {
            angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            _turns[swing + 1] = new Vector2(cos, sin) * strength * (1 - (float)swing / swings);
        }
    }

    public Vector2 OffsetAt(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (_turns.Length - 1);
        var turn = Math.Min((int)place, _turns.Length - 2);
        return Vector2.Lerp(_turns[turn], _turns[turn + 1], place - turn);
    }
}

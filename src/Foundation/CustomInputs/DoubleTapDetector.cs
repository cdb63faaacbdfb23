using System.Numerics;

namespace Foundation.CustomInputs;

/// <summary>Pairs presses that are close in time and place. The press after a pair starts a new one.</summary>
internal sealed class DoubleTapDetector(float maxDelay, float maxSquaredDistance)
{
    private (double Time, Vector3 Position)? _firstPress;

    public bool CompletesPair(double time, Vector3 position)
    {
        var isPair = _firstPress is { } first
            && time - first.Time < maxDelay
            && Vector3.DistanceSquared(position, first.Position) < maxSquaredDistance;
        _firstPress = isPair ? null : (time, position);
        return isPair;
    }
}

using System.Numerics;
using Tessaven.Platform.Headless;

namespace Tessaven.Platform.Tests;

/// <summary>A test on a stage of its own, which fails if the client logged an error.</summary>
public abstract class StageTest : IDisposable
{
    protected static readonly Vector2 Middle = new(960, 540);

    protected HeadlessHost Host { get; } = new(960, 540);

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Log.Errors);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but it was {actual}.");
}

using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Essentials.Utils;

/// <summary>How soft a blur is, in pixels of the reduced picture.</summary>
public sealed record BlurMaterial(float Sigma);

public static class BlurUtility
{
    public const int Scale = 5;

    public static void SetMaterial(BlurMaterial material) => FrameLoop.Current.Set(material);

    /// <summary>A blurred, reduced picture of the screen, which the caller disposes.</summary>
    public static Sprite GetSnapshot() => Stage.Current.Snapshot(Scale, FrameLoop.Current.Find<BlurMaterial>()?.Sigma ?? 0);
}

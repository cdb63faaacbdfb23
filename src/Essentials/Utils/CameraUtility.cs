using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Essentials.Utils;

/// <summary>Holds what films the interface: its stage, which converts between world and window positions.</summary>
public static class CameraUtility
{
    public static Stage? UICamera => FrameLoop.Current.Find<Holder>()?.Camera;

    public static void SetupUICamera(Stage camera) => FrameLoop.Current.Set(new Holder(camera));

    private sealed record Holder(Stage Camera);
}

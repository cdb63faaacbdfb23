/*
 * Defines three strengths of haptic feedback behind one interface, with an implementation whose
 * methods return without doing anything.
 */
namespace Tessaven.Platform.Haptics;

public interface IHapticDevice
{
    void LightFeedback();

    void MediumFeedback();

    void HeavyFeedback();
}

/// <summary>A desktop has nothing to shake.</summary>
public sealed class SilentHapticDevice : IHapticDevice
{
    public void LightFeedback()
    {
    }

    public void MediumFeedback()
    {
    }

    public void HeavyFeedback()
    {
    }
}

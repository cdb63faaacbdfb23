namespace Essentials.Interfaces;

/// <summary>A service that start-up initialises once, in a fixed order.</summary>
public interface IInitializable
{
    bool IsInitialized { get; }

    void Initialize();
}

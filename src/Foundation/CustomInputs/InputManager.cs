using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.CustomInputs;

/// <summary>Advances the bound input at the start of each frame, before anything reads it.</summary>
public sealed class InputManager
{
    public InputManager(IInput input, FrameLoop loop)
    {
        Input = input;
        loop.FrameStarted += Tick;
    }

    public IInput Input { get; }

    private void Tick()
    {
        if (Input.IsActive)
            Input.Tick();
    }
}

public sealed class InputInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<IInput, MouseInput>().AddSingleton<InputManager>();
}

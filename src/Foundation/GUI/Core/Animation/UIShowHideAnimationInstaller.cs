/*
 * Registers the animation service as a singleton. The factory runs when the service is first
 * resolved and installs it inside the client's FrameLoop, because Install registers it with
 * FrameLoop.Current; UIAnimationProvider can reach it only after that.
 */
using Foundation.Common.DI;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.Core.Animation;

public sealed class UIShowHideAnimationInstaller : IInstaller
{
    /// <summary>
    /// A press shrinks a node by 3 percent; a shake enlarges it by 22 percent and tilts it; both
    /// then spring back.
    /// </summary>
    private static readonly UIShowHideMeta MetaData = new(
        ButtonAnimationTemplate: new(Scale: 0.97f, Rotation: 0, HideDuration: 0.06f, ShowDuration: 0.16f),
        PopupAnimationTemplate: new(Scale: 0.9f, Rotation: 0, HideDuration: 0.4f, ShowDuration: 0.4f),
        ShakeAnimationTemplate: new(Scale: 1.22f, Rotation: 7, HideDuration: 0.12f, ShowDuration: 0.35f));

    public void InstallBindings(IServiceCollection services) => services.AddSingleton<IUIAnimationService>(provider =>
    {
        var service = new UIShowHideAnimationService();
        provider.GetRequiredService<FrameLoop>().Run(() => service.Install(MetaData));
        return service;
    });
}

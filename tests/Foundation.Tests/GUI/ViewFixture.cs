using System.Reflection;
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Commands;
using Foundation.Common.DI;
using Foundation.GUI.Core;
using Foundation.GUI.DI;
using Foundation.Services.Localization;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Headless;

namespace Foundation.Tests.GUI;

/// <summary>The view framework on a stage of its own, without the application. A logged error fails the test.</summary>
public abstract class ViewFixture : IDisposable
{
    private const double LongestTransition = 0.6;

    private readonly ServiceProvider _services;

    /// <param name="bind">Adds what the mediators under test ask for.</param>
    protected ViewFixture(Action<IServiceCollection>? bind = null)
    {
        var audio = DispatchProxy.Create<IAudioController, SoundRecorder>();
        Sounds = ((SoundRecorder)audio).Played;
        var services = new ServiceCollection()
            .Install(new PlatformInstaller(Host.Platform))
            .Install<CommandsInstaller>()
            .Install<CommonInstaller>()
            .Install<UIInstaller>()
            .AddSingleton(audio);
        bind?.Invoke(services);
        _services = services.BuildServiceProvider();
        Host.Run(() =>
        {
            LoadTexts();
            Host.Platform.Localizer.LanguageChanged += LoadTexts;
            Get<IUIViewManager>().Initialize();
        });
    }

    protected HeadlessHost Host { get; } = new(1280, 720);

    protected IUIViewManager Views => Get<IUIViewManager>();

    /// <summary>The keys of the sounds played so far.</summary>
    protected List<string> Sounds { get; }

    public void Dispose()
    {
        Host.Run(_services.Dispose);
        Host.Dispose();
        Assert.Empty(Host.Log.Errors);
    }

    protected T Get<T>() where T : notnull => Host.Run(_services.GetRequiredService<T>);

    /// <summary>Shows a view and waits for its transition.</summary>
    protected void Open<TMediator>(params object?[] payload) where TMediator : IUIMediator
    {
        Host.Run(() => Views.ShowView<TMediator>(null, payload));
        Settle();
    }

    protected void Settle() => Host.Advance(LongestTransition);

    protected void Publish<T>(T command) where T : BaseCommand =>
        Host.Run(() => Get<ICommandsProvider>().PublishCommand(command));

    // The application's localization service loads the tables at the launch and again when the language changes.
    private void LoadTexts()
    {
        foreach (var type in Enum.GetValues<StringTableType>())
        {
            LocalizationProvider.SetupStringTable(type, Host.Platform.Localizer.GetTable($"{type}") is { } table
                ? new LocalizationStringTable(table)
                : new EmptyLocalizationStringTable(type));
        }
    }

    public class SoundRecorder : DispatchProxy
    {
        public List<string> Played { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (args is [string key, ..])
                Played.Add(key);
            return targetMethod?.ReturnType == typeof(bool) ? true : null;
        }
    }
}

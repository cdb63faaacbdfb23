using Foundation.Common.DI;
using Foundation.Common.Notices;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.LocalServer.Storage;

namespace Tessaven.Desktop;

/// <summary>Lets the client tell the player what the server beside it found wrong with its data.</summary>
public sealed class OwnServerInstaller(DataProblems problems) : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        var notices = new PlayerNotices();
        if (problems.HasFlag(DataProblems.SetAside))
            notices.PostOnce(Notice.ServerDataSetAside);
        if (problems.HasFlag(DataProblems.LogDamaged))
            notices.PostOnce(Notice.ServerChangesLost);
        if (problems.HasFlag(DataProblems.ReadOnly))
            notices.PostOnce(Notice.SaveFailed);
        services.AddSingleton(notices);
    }
}

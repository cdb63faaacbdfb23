using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.MapEditor;

/// <summary>
/// Tells the author that a map kept on this computer did not reach the server, even if they have left the editor before
/// the server answers.
/// </summary>
internal sealed class MapSaveReport(PlayerNotices notices)
    : ICommandReceiver<SaveMapSuccessCmd>, ICommandReceiver<SaveMapFailedCmd>
{
    private int _answersAwaited;

    public void AwaitServer() => _answersAwaited++;

    public bool IsActiveToReceive() => _answersAwaited > 0;

    public void OnCommandReceived(SaveMapSuccessCmd command) => _answersAwaited--;

    public void OnCommandReceived(SaveMapFailedCmd command)
    {
        _answersAwaited--;
        var server = EditorTexts.Get(command.IsRefused ? "server_refused" : "server_unreachable");
        notices.Post(new Notice(
            EditorTexts.Get("save_incomplete"), LocalizedText.Format("{0} {1}", server, EditorTexts.Get("saved_locally"))));
    }
}

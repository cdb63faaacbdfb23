using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.MapEditor;

/// <summary>
/// Tells the author which of a map's two saves failed, even if they have left the editor before the server answers.
/// </summary>
internal sealed class MapSaveReport(PlayerNotices notices)
    : ICommandReceiver<SaveMapSuccessCmd>, ICommandReceiver<SaveMapFailedCmd>
{
    private bool _isSavedLocally;
    private int _answersAwaited;

    public void AwaitServer(bool isSavedLocally)
    {
        _isSavedLocally = isSavedLocally;
        _answersAwaited++;
    }

    public bool IsActiveToReceive() => _answersAwaited > 0;

    public void OnCommandReceived(SaveMapSuccessCmd command)
    {
        _answersAwaited--;
        if (!_isSavedLocally)
            notices.Post(new Notice(EditorTexts.Get("save_incomplete"), EditorTexts.Get("saved_on_server_only")));
    }

    public void OnCommandReceived(SaveMapFailedCmd command)
    {
        _answersAwaited--;
        var server = EditorTexts.Get(command.IsRefused ? "server_refused" : "server_unreachable");
        var (title, disk) = _isSavedLocally ? ("save_incomplete", "saved_locally") : ("save_failed", "not_saved_locally");
        notices.Post(new Notice(EditorTexts.Get(title), LocalizedText.Format("{0} {1}", server, EditorTexts.Get(disk))));
    }
}

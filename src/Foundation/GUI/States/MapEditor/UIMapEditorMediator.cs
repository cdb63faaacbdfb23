/*
 * Connects the map editor's view to the stored maps and the server. On opening, the view gets the
 * map names and an empty grid, then the payload's map if there is one; its events are handled from
 * the end of opening to the start of closing. A save goes to the local repository first and only
 * then to the server, whose answer comes later as a command to the save report. File errors on the
 * way become notices for the player.
 */
using Foundation.Common.Notices;
using Foundation.Domain.Game;
using Foundation.Domain.Map;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Logger.Core;
using Foundation.Services;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States;
using TessavenGameplay.Content;

namespace Foundation.GUI.States.MapEditor;

public sealed class UIMapEditorMediator(
    IMapsRepository maps,
    GameTasksProvider gameTasks,
    IAppStateMachine machine,
    PlayerNotices notices,
    TimeProvider clock,
    IGameMetaDataService gameMetaDataService)
    : UIScreenMediator<IUIMapEditorView>, IUIMapEditorMediator
{
    /// <summary>
    /// Nothing here unregisters it on closing, so a late answer is still counted and reported.
    /// </summary>
    private readonly MapSaveReport _saveReport = new(notices);
    /// <summary>
    /// Set anew by each SetupData, to null when the payload does not start with a map, so an
    /// earlier map does not come back.
    /// </summary>
    private MapModel? _mapToOpen;

    // The menu was hidden when the editor opened.
    public override void Back()
    {
        base.Back();
        machine.Enter<IMainMenuState>();
    }

    protected override void Initialize()
    {
        base.Initialize();
        UIHexModelExtension.GameMetaDataService = gameMetaDataService;
        CommandsProvider.AddReceiver(_saveReport);
    }

    // The profile's maps page opens the editor on one of the player's maps.
    protected override void SetupData(object?[] payload) => _mapToOpen = payload is [MapModel map, ..] ? map : null;

    protected override void OnActivationStarted()
    {
        // Setup generates a blank grid and empties the name, so it has to come before SetupMap,
        // whose map it would otherwise replace.
        View.Setup(new UIMapEditorScreenData(maps.GetMaps()));
        if (_mapToOpen is { } map)
        {
            View.SelectSettingsOf(map);
            View.SetupMap(map);
        }

        base.OnActivationStarted();
    }

    protected override void OnActivationCompleted()
    {
        View.SaveClicked += OnViewSaveClicked;
        View.MapClicked += OnViewMapClicked;
        View.BackButtonPressed += ViewManager.Back;
        base.OnActivationCompleted();
    }

    protected override void OnDeactivationStarted()
    {
        base.OnDeactivationStarted();
        View.Clear();
        View.SaveClicked -= OnViewSaveClicked;
        View.MapClicked -= OnViewMapClicked;
        View.BackButtonPressed -= ViewManager.Back;
    }

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ContentException;

    // Looking under the fog is for the author only: a match would draw such a hex uncovered.
    private static MapModel WithFogDrawn(MapModel map)
    {
        // The view goes on drawing the original, so the flag is cleared on a copy and the author's
        // view of the fog stays as it was.
        var copy = map.Copy();
        foreach (var hex in copy.Hexes)
            hex.RevealFogOfWar = false;
        return copy;
    }

    private void OnViewSaveClicked(MapModel map)
    {
        Log("OnViewSaveClicked");
        // The map is the view's own object, so the new id stays on it and saving again reuses that
        // id.
        if (map.MapGuidId == Guid.Empty)
            map.MapGuidId = Guid.NewGuid();
        // A name of blanks alone would be no file name either.
        if (string.IsNullOrWhiteSpace(map.Name))
            map.Name = $"Test_{clock.GetUtcNow():s}";

        // A map that could not be kept here is not sent to the server either.
        var finished = WithFogDrawn(map);
        if (!TrySaveLocally(finished))
        {
            notices.Post(new Notice(EditorTexts.Get("save_failed"), EditorTexts.Get("not_saved_locally")));
            return;
        }

        // Counted before sending, because the report takes commands only while its count is above
        // zero and would miss an answer that came during SaveMap.
        _saveReport.AwaitServer();
        gameTasks.SaveMap(finished);
    }

    private bool TrySaveLocally(MapModel map)
    {
        try
        {
            maps.SaveMap(map);
            View.UpdateMapNames(maps.GetMaps());
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogUtility.LogWarning($"The map cannot be written: {exception.Message}", nameof(LogGroupType.Mediator));
            return false;
        }
    }

    private void OnViewMapClicked(string name)
    {
        Log($"OnViewMapClicked: {name}");
        if (TryLoad(name) is { } map)
            View.SetupMap(map);
        else
            notices.Post(new Notice(EditorTexts.Get("load_failed"), EditorTexts.Get("load_failed_text")));
    }

    private MapModel? TryLoad(string name)
    {
        try
        {
            return maps.GetMapByName(name);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            LogUtility.LogWarning($"The map cannot be read: {exception.Message}", nameof(LogGroupType.Mediator));
            return null;
        }
    }
}

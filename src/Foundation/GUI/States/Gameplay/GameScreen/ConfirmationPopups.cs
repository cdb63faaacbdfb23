/*
 * Asks the player to confirm or cancel something on the board, in a callout that points at the
 * place concerned. The building popup and the road-or-bridge chooser get lasting callbacks from
 * Initialize and a new model from each Setup. The pick and raid popups get their callbacks with
 * each question and drop them once it is answered. Each class supplies its buttons through
 * BuildAnswers, while the answer methods only call back and do not call Close themselves.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public sealed class UIConfirmBuildingPopupView(UIMapDisplayGame board) : BoardCallout(board)
{
    private UIBuildingModel _buildingModel = null!;
    private Action<UIBuildingModel> _onConfirm = null!;
    private Action<UIBuildingModel> _onCancel = null!;

    /// <summary>
    /// Has to run before the first answer, as OnConfirm and OnCancel call these delegates without a
    /// null check.
    /// </summary>
    public void Initialize(Action<UIBuildingModel> onConfirm, Action<UIBuildingModel> onCancel)
    {
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        Close();
    }

    public void Setup(UIBuildingModel buildingModel, string message, Vector2 position)
    {
        (_buildingModel, Message.Text) = (buildingModel, message);
        PointAt(position);
    }

    public void OnConfirm() => _onConfirm(_buildingModel);

    public override void OnCancel() => _onCancel(_buildingModel);

    protected override Node BuildAnswers() => CancelOr(OnConfirm);
}

/// <summary>Stands in for the confirmation on an edge that may take either piece.</summary>
public sealed class UIChooseRoadOrBridgePopup : BoardCallout
{
    private readonly UIBuildingButton _roadButton;
    private readonly UIBuildingButton _bridgeButton;
    private Action<UIBuildingModel> _onConfirm = null!;
    private Action<UIBuildingModel> _onCancel = null!;
    private UIBuildingModel _buildingModel = null!;

    public UIChooseRoadOrBridgePopup(UIMapDisplayGame board) : base(board)
    {
        // Setup takes no text here, so the inherited message line is switched off.
        Message.Active = false;
        // Both buttons are made after the base constructor has finished, so BuildAnswers can use
        // them only from then on.
        _roadButton = PieceButton("ChooseRoad", BuildingType.Road, OnRoadSelected);
        _bridgeButton = PieceButton("ChooseBridge", BuildingType.Bridge, OnBridgeSelected);
    }

    public void Initialize(
        Sprite roadSprite, Sprite bridgeSprite, Action<UIBuildingModel> onConfirm, Action<UIBuildingModel> onCancel)
    {
        _roadButton.SetupIcon(roadSprite);
        _bridgeButton.SetupIcon(bridgeSprite);
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        Close();
    }

    /// <summary>
    /// Only stores the model; StandBy gives the place, so a new question needs both calls.
    /// </summary>
    public void Setup(UIBuildingModel buildingModel) => _buildingModel = buildingModel;

    /// <summary>Stands the chooser beside the edge, clear of the tiles about it.</summary>
    public void StandBy(Vector2 position, IEnumerable<Vector2> tilesInSight) => PointAt(position, tilesInSight);

    public void OnRoadSelected() => Choose(BuildingType.Road);

    public void OnBridgeSelected() => Choose(BuildingType.Bridge);

    public override void OnCancel() => _onCancel(_buildingModel);

    protected override Node BuildAnswers() =>
        new Column(Gap.Small) { new Row(Gap.Small) { _roadButton.Growing(), _bridgeButton.Growing() }, CancelButton() };

    private static UIBuildingButton PieceButton(string name, BuildingType type, Action onClick) =>
        new(type, onClick) { Name = name, Style = BoardTheme.PieceButton };

    private void Choose(BuildingType type)
    {
        // Writes into the caller's own model, before the callback, so that the handler reads the
        // chosen piece from it. Choosing the bridge, for example, sends on the same object with
        // its type now Bridge. OnCancel leaves the type as it finds it.
        _buildingModel.BuildingType = type;
        _onConfirm(_buildingModel);
    }
}

/// <summary>Asks about a place that the player has picked. Each asking is answered at most once.</summary>
public sealed class UIConfirmPickPopupView(UIMapDisplayGame board) : BoardCallout(board)
{
    /// <summary>
    /// Both null before the first Setup and after an answer, which turns any further click into a
    /// no-op.
    /// </summary>
    private (Action? Confirm, Action? Cancel) _answers;

    public void Setup(LocalizedText question, Vector2 position, Action onConfirm, Action? onCancel)
    {
        (Message.Text, _answers) = (question, (onConfirm, onCancel));
        PointAt(position);
    }

    public void OnConfirm() => Answer(_answers.Confirm);

    public override void OnCancel() => Answer(_answers.Cancel);

    protected override Node BuildAnswers() => CancelOr(OnConfirm);

    private void Answer(Action? answer)
    {
        // Cleared before the call, so that a callback which asks the next question through Setup
        // keeps the new handlers. The parameter still holds the delegate to be run.
        _answers = default;
        answer?.Invoke();
    }
}

/// <summary>Asks about a hex picked for a raid, or for the removal of one. Each asking is answered at most once.</summary>
public sealed class UIConfirmationRaidPopupView : BoardCallout
{
    private Action<Guid>? _onConfirm;
    private Action? _onCancel;
    /// <summary>
    /// Null only until the first Setup, and OnConfirm then reports no hex. An answer leaves the id
    /// in place and drops the callbacks instead, which is what silences a second click.
    /// </summary>
    private Guid? _choosenHexId;

    public UIConfirmationRaidPopupView(UIMapDisplayGame board, LocalizedText question) : base(board) =>
        Message.Text = question;

    public void Setup(Guid hexId, Vector2 position, Action<Guid>? onConfirm, Action? onCancel)
    {
        (_onConfirm, _onCancel) = (onConfirm, onCancel);
        PointAt(position);
        _choosenHexId = hexId;
    }

    public void OnConfirm()
    {
        if (_choosenHexId is { } hexId)
            _onConfirm?.Invoke(hexId);
        (_onConfirm, _onCancel) = (null, null);
    }

    public override void OnCancel()
    {
        _onCancel?.Invoke();
        (_onConfirm, _onCancel) = (null, null);
    }

    protected override Node BuildAnswers() => CancelOr(OnConfirm);
}

/*
 * Asks the player to confirm or cancel a choice, in a callout that points at a place on the board.
 * Setup has to come before an answer, because it stores what is being asked about and aims the
 * callout. The two building popups hand the stored model back through callbacks fixed at
 * construction. The pick popup, and the raid popup built on it, take new callbacks with each Setup
 * and drop them at the first answer.
 */
using System.Numerics;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Popups;

public sealed class UIConfirmBuildingPopupView(
    UIMapDisplayGame board, Action<UIBuildingModel> onConfirm, Action<UIBuildingModel> onCancel)
    : BoardCallout(board)
{
    private UIBuildingModel _buildingModel = null!;

    public void Setup(UIBuildingModel buildingModel, LocalizedText message, Vector2 position)
    {
        (_buildingModel, Message.Text) = (buildingModel, message);
        PointAt(position);
    }

    public void OnConfirm() => onConfirm(_buildingModel);

    public override void OnCancel() => onCancel(_buildingModel);

    protected override Node BuildAnswers() => CancelOr(OnConfirm);
}

/// <summary>Stands in for the confirmation on an edge that may take either piece.</summary>
public sealed class UIChooseRoadOrBridgePopup : BoardCallout
{
    private readonly Action<UIBuildingModel> _onConfirm;
    private readonly Action<UIBuildingModel> _onCancel;
    private readonly Button _roadButton;
    private readonly Button _bridgeButton;
    private UIBuildingModel _buildingModel = null!;

    /// <summary>
    /// The buttons are made here and not in BuildAnswers, so Initialize can set their icons whether
    /// or not the answers have been built.
    /// </summary>
    public UIChooseRoadOrBridgePopup(UIMapDisplayGame board, Action<UIBuildingModel> onConfirm, Action<UIBuildingModel> onCancel)
        : base(board)
    {
        (_onConfirm, _onCancel, Message.Text) = (onConfirm, onCancel, Strings.Game("board_road_or_bridge"));
        _roadButton = new("ChooseRoad", Strings.Game("building_road"), OnRoadSelected, BoardTheme.PieceButton);
        _bridgeButton = new("ChooseBridge", Strings.Game("building_bridge"), OnBridgeSelected, BoardTheme.PieceButton);
    }

    public void Initialize(Sprite roadSprite, Sprite bridgeSprite) =>
        (_roadButton.Icon, _bridgeButton.Icon) = (roadSprite, bridgeSprite);

    public void Setup(UIBuildingModel buildingModel, Vector2 position, IEnumerable<Vector2> tilesInSight)
    {
        _buildingModel = buildingModel;
        PointAt(position, tilesInSight);
    }

    public void OnRoadSelected() => Choose(BuildingType.Road);

    public void OnBridgeSelected() => Choose(BuildingType.Bridge);

    public override void OnCancel() => _onCancel(_buildingModel);

    protected override Node BuildAnswers() =>
        new Column(Gap.Small) { new Row(Gap.Small) { _roadButton.Growing(), _bridgeButton.Growing() }, CancelButton() };

    private void Choose(BuildingType type)
    {
        // The choice is written into the caller's own model before it is confirmed, so the
        // receiver must read the piece from BuildingType. The model's other fields, such as
        // ConfigId, stay as Setup received them.
        _buildingModel.BuildingType = type;
        _onConfirm(_buildingModel);
    }
}

/// <summary>Asks about a place that the player has picked. Each asking is answered at most once.</summary>
public class UIConfirmPickPopupView(UIMapDisplayGame board) : BoardCallout(board)
{
    /// <summary>
    /// Both are null before Setup and after an answer, and answering then does nothing.
    /// </summary>
    private (Action? Confirm, Action? Cancel) _answers;

    /// <summary>
    /// A null onCancel still lets a cancel use up the question: the pair is cleared, and a later
    /// confirm does nothing.
    /// </summary>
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
        // Cleared before the call, so that an answer which asks the next question through Setup
        // keeps its new callbacks. Clearing afterwards would wipe them.
        _answers = default;
        answer?.Invoke();
    }
}

/// <summary>Asks about a hex picked for a raid, or for the removal of one.</summary>
public sealed class UIConfirmationRaidPopupView(UIMapDisplayGame board, LocalizedText question) : UIConfirmPickPopupView(board)
{
    /// <summary>
    /// The id is bound into the confirm callback, so the base popup can ask about a hex without
    /// knowing of ids.
    /// </summary>
    public void Setup(Guid hexId, Vector2 position, Action<Guid> onConfirm, Action? onCancel) =>
        Setup(question, position, () => onConfirm(hexId), onCancel);
}

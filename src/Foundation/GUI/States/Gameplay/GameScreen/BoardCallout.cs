using System.Numerics;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A question that stands beside a place on the board, and stays with it when the board moves.</summary>
public abstract class BoardCallout(UIMapDisplayGame board) : BoardPopup
{
    private const float FadeSeconds = 0.15f;
    private const float Clearance = BoardTheme.HexSize * 0.5f;
    private const float TipHeight = 16;

    // Half a tile, and the tip that hangs from the question towards its place.
    private const float TileReach = BoardTheme.HexSize * 0.5f + TipHeight + Gap.Tiny;

    private readonly Panel _popupTransform =
        new Panel(Gap.Small) { Name = "Callout" }.Skinned(Skins.ActivePanel).Padded(Gap.Medium).At(Anchor.BottomLeft).Cached();

    private readonly Image _tip =
        new Image("pieces/callout-tip", 28, TipHeight) { Name = "CalloutTip", Pivot = new(0.5f, 1) }.Floating(Anchor.Bottom);
    private Vector2 _place;
    private (float Above, float Below) _clearance;
    private List<Vector2> _tilesInSight = [];

    protected UIMapDisplayGame Board => board;

    protected Label Message { get; } = new(style: TextStyles.Strong, align: TextAlign.Center);

    public override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        Follow();
    }

    protected abstract Node BuildAnswers();

    protected override Node Build()
    {
        _popupTransform.Add([Message, BuildAnswers(), _tip]);
        return _popupTransform;
    }

    protected Button CancelButton() =>
        new("CancelPlace", LocalizationProvider.GetMainMenuString(LocalizationKeys.CancelButton), OnCancel, BoardTheme.CalloutCancel);

    protected Row CancelOr(Action onConfirm) => new(Gap.Small)
    {
        CancelButton().Growing(),
        new Button("ConfirmPlace", LocalizationProvider.GetMainMenuString(LocalizationKeys.ConfirmButton), onConfirm, BoardTheme.CalloutConfirm)
            .Growing(),
    };

    /// <summary>The centres of the tiles that the player weighs in answering the next question, which it must not cover.</summary>
    public void KeepInSight(IEnumerable<Vector2> tiles) => _tilesInSight = [.. tiles];

    /// <param name="place">A position on the board.</param>
    /// <param name="tilesInSight">As <see cref="KeepInSight"/>; without them, the tiles kept for this question.</param>
    protected void PointAt(Vector2 place, IEnumerable<Vector2>? tilesInSight = null)
    {
        _place = place;
        _clearance = (Clearance, Clearance);
        foreach (var tile in tilesInSight ?? _tilesInSight)
        {
            _clearance.Above = Math.Max(_clearance.Above, tile.Y + TileReach - place.Y);
            _clearance.Below = Math.Max(_clearance.Below, place.Y - (tile.Y - TileReach));
        }

        _tilesInSight = [];
    }

    // Asked dozens of times a match, so it can be answered at once: it only fades in, and its buttons never move.
    protected override void OnShowStarted()
    {
        base.OnShowStarted();
        Follow();
        Tween.Value(0, 1, FadeSeconds, alpha => _popupTransform.Alpha = alpha, this);
        _popupTransform.Alpha = 0;
    }

    // Above the place if there is room, else below it, and always where the heads-up display is not.
    private void Follow()
    {
        var size = _popupTransform.Size;
        var room = Uncovered(board.WorldRect, size);
        var above = board.Underlay.ToWorld(_place + new Vector2(0, _clearance.Above));
        var fitsAbove = above.Y + size.Y <= room.Max.Y;
        var pivot = _popupTransform.Pivot = new(0.5f, fitsAbove ? 0 : 1);
        var wanted = fitsAbove ? above : board.Underlay.ToWorld(_place - new Vector2(0, _clearance.Below));
        var least = room.Min + size * pivot;
        _popupTransform.WorldPosition = Vector2.Max(least, Vector2.Min(wanted, least + room.Size - size));

        var reach = Math.Max(size.X / 2 - Gap.Huge, 0);
        (_tip.Anchor, _tip.Rotation) = fitsAbove ? (Anchor.Bottom, 0) : (Anchor.Top, 180);
        _tip.Position = new(Math.Clamp(wanted.X - _popupTransform.WorldPosition.X, -reach, reach), 0);
    }

    // The board reaches under the heads-up display. Where the window is too small to keep clear of it along an axis, the
    // question keeps within the window there.
    private static Rect Uncovered(Rect window, Vector2 size)
    {
        var clear = window.Deflate(BoardTheme.HudInsets);
        var fits = Vector2.GreaterThanOrEqual(clear.Size, size);
        return new(Vector2.ConditionalSelect(fits, clear.Min, window.Min), Vector2.ConditionalSelect(fits, clear.Max, window.Max));
    }
}

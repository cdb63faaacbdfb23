/*
 * Shows one map in a list, with its name, author, player limit and number of games, and reports
 * clicks to the owner of the list. Initialize stores the two callbacks and Setup fills in a map,
 * so the same row can be given another map later. Selection is left to the owner, which calls
 * SetSelected.
 */
using SharedModule.DTOs.Tessaven.Maps;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>An entry of the list of maps.</summary>
public sealed class UISelectMapInfoView : ListRow
{
    private readonly Label _name = new Label(style: TextStyles.Heading).UserText();
    private readonly Label _info = new Label(style: TextStyles.Caption).UserText();
    private readonly Label _playersCount = new(style: TextStyles.Strong, align: TextAlign.Center);
    private readonly Label _gamesCount = new(style: TextStyles.Strong, align: TextAlign.Center);
    private Action<UISelectMapInfoView>? _onPreview;
    private Action? _onMapListPressed;

    public UISelectMapInfoView() : base("Map")
    {
        Clicked += () => OnClick(playSound: true);
        this.AtLeast(0, 104).Add(
        [
            new Column(Gap.Tiny) { _name, _info }.Growing(),
            _playersCount.AtLeast(64),
            _gamesCount.AtLeast(64),
        ]);
    }

    public Guid MapId { get; private set; }

    public long MapLongId { get; private set; }

    public void Initialize(Action<UISelectMapInfoView> onPreview, Action onMapListPressed) =>
        (_onPreview, _onMapListPressed) = (onPreview, onMapListPressed);

    /// <summary>
    /// Clears the selection too, so that a row given another map does not keep the highlight of the
    /// one before.
    /// </summary>
    public void Setup(GameMapListItemDto map, string author)
    {
        (MapId, MapLongId, IsSelected) = (map.MapGuidId, map.MapId, false);
        _name.Text = map.Name;
        _info.Text = author;
        _playersCount.Text = GameOptionTexts.Number(map.MaxPlayers);
        _gamesCount.Text = GameOptionTexts.Number(map.GamesCount);
    }

    public void SetSelected(bool isSelected) => IsSelected = isSelected;

    /// <summary>
    /// Passes the row itself, from which the handler can read MapId or MapLongId. With playSound
    /// false only the preview runs, which lets code choose a row without the press callback. Before
    /// Initialize both callbacks are null and a click does nothing.
    /// </summary>
    public void OnClick(bool playSound)
    {
        _onPreview?.Invoke(this);
        if (playSound)
            _onMapListPressed?.Invoke();
    }
}

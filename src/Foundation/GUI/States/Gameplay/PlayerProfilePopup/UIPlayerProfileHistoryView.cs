/*
 * Draws one finished game as a card with its name, date, number of turns and a grid of seats.
 * Seats are kept and used again: Setup hides them all and sets the count to zero, then each
 * AddPlayer fills the next one, making a new seat only when the kept ones run out. Setup must
 * therefore come before the AddPlayer calls for the same game.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using SharedModule.DTOs.Tessaven.History;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A nameless player of a finished game. A placement of 0 is none.</summary>
public sealed class UIPlayerProfileHistoryPlayerModel() : UIGamePlayerAvatarModel(new GamePlayerModel { PlayerName = "" })
{
    public int PlayerPlacement { get; init; }
}

/// <summary>A seat of a finished game, crowned for the first three places.</summary>
public sealed class UIPlayerProfileHistoryPlayerView : UIAvatarView
{
    private readonly PodiumCrownConfigData _crowns = new();
    private readonly Image _crown = new(null, 40) { Name = "Crown" };

    public UIPlayerProfileHistoryPlayerView() : base(size: 60) => Portrait.Add(_crown.Floating(Anchor.Top, 0, 26));

    public void Setup(UIPlayerProfileHistoryPlayerModel player)
    {
        // Placements count from 1 and the crowns from 0, so the winner, placement 1, asks for
        // index 0, and a placement of 0 asks for index -1. Where no crown comes back, the image is
        // switched off, which also clears the crown of a seat used before.
        var crown = _crowns.GetData(player.PlayerPlacement - 1);
        (_crown.Sprite, _crown.Active) = (crown, crown is not null);
        // A seat used again was hidden by ResetPlayers and would stay invisible without this.
        Active = true;
        base.Setup(player);
    }

    public void Hide() => Active = false;
}

/// <summary>One finished game. It grows by a line of seats when one is full.</summary>
public sealed class UIPlayerProfileHistoryView : Row
{
    private const int SeatsPerLine = 9;

    private readonly Label _gameName = new Label(style: TextStyles.Heading).UserText();
    private readonly Label _date = new(style: TextStyles.Caption);
    private readonly ProfileFigure _turns = new();
    private readonly Grid _seats = new(SeatsPerLine, Gap.Small);
    /// <summary>
    /// The seats made so far, in the order of the grid. The first _playersCount of them are in use
    /// and the rest are hidden; none is ever taken out.
    /// </summary>
    private readonly List<UIPlayerProfileHistoryPlayerView> _players = [];
    /// <summary>
    /// Both the number of seats in use and the index of the next one to fill.
    /// </summary>
    private int _playersCount;

    public UIPlayerProfileHistoryView() : base(Gap.Large)
    {
        (Name, Skin, Padding) = ("Game", Skins.Card, new(Gap.Large, Gap.Small));
        Add([new Column(Gap.None) { _gameName, _date }.Growing(), _turns, _seats.Padded(new Insets(0, Gap.Large, 0, Gap.Small))]);
    }

    public void Setup(PlayerGameHistoryDto gameInfoModel)
    {
        ResetPlayers();
        _gameName.Text = gameInfoModel.GameName;
        // In the short form of the game's language, which follows a change of it.
        _date.Text = LocalizedText.Format("{0:d}", gameInfoModel.FinishedAt);
        _turns.Show(gameInfoModel.Turns);
    }

    /// <summary>
    /// With four seats kept from an earlier game, a game of six players fills those four again and
    /// makes two more.
    /// </summary>
    public void AddPlayer(UIPlayerProfileHistoryPlayerModel model)
    {
        // Equal counts mean that every kept seat is taken. The new one goes into the list and the
        // grid alike, so that both keep the same order.
        if (_playersCount == _players.Count)
        {
            _players.Add(new UIPlayerProfileHistoryPlayerView());
            _seats.Add(_players[^1]);
        }

        _players[_playersCount++].Setup(model);
    }

    /// <summary>
    /// Hides the seats instead of removing them, so the next game can fill them again.
    /// </summary>
    public void ResetPlayers()
    {
        _players.ForEach(seat => seat.Hide());
        _playersCount = 0;
    }
}

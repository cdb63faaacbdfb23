/*
 * Defines the columns of the statistics table: title, picture, width and the function that reads a
 * cell from a player's details. The headings and the score rows are both built from All, so its
 * order is the order on screen and a new column appears in both.
 */
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Scores;

/// <summary>
/// ValueOf returns object so that a column can give a number or finished text, such as "2 / 1" for
/// raids.
/// </summary>
internal sealed record ScoreColumn(
    string TitleKey, Sprite Picture, Func<GameCompletePlayerStatsDetailsModel, object> ValueOf, float Width = 69)
{
    /// <summary>In the order of the HUD's hand.</summary>
    public static readonly string[] Cards = ["wood", "clay", "wool", "wheat", "ore", "paper", "cloth", "coin"];

    /// <summary>
    /// Points must stay first and the cards last, as the score rows find them by position. Cards
    /// must be declared above this field, because static fields are initialized in textual order.
    /// </summary>
    public static readonly ScoreColumn[] All =
    [
        new("stats_points", "hud/victory", player => player.VictoryPoints, Width: 84),
        new("stats_villages", Piece("pieces/village"), player => player.Villages),
        new("stats_cities", Piece("pieces/city"), player => player.Cities),
        new("stats_roads", Piece("pieces/road-icon"), player => player.RoadsBridges),
        new("stats_military", "hud/army", player => player.Military),
        new("stats_metros", Piece("pieces/metropolis"), player => player.Metros),
        new("stats_ports", "hud/port", player => player.Ports),
        new("stats_sevens", "hud/dice", player => player.SelfSevenRolls),
        new("stats_discards", "hud/hand", player => player.Discards),
        new("stats_dev_cards", "hud/cards", player => player.DevCards),
        new("stats_raids", "hud/raid", player => $"{player.Raids} / {player.Raided}", Width: 104),
        new("stats_trades", "hud/trade", player => player.Trades),
        .. Cards.Select((card, index) =>
            new ScoreColumn($"resource_{card}", $"resources/{card}", player => player.Resources[index].Amount)),
    ];

    private static Sprite Piece(Sprite piece) => piece.InColor(Tints.Accent);
}

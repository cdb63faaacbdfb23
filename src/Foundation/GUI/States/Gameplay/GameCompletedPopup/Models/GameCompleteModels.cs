/*
 * Carries the end-of-match figures to the views: a short record for the podium, and a class that
 * flattens the match statistics and card amounts into one record for the table.
 */
using Foundation.GUI.Core.Avatar;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;

public sealed record PlayerGameCompleteStatsSummaryModel(
    Guid PlayerId, UIGamePlayerAvatarModel Avatar, int VictoryPoints, int Placement);

public sealed class PlayerGameCompleteStatsModel(
    PlayerGameCompleteStatsDto stats, UIGamePlayerAvatarModel avatar, IReadOnlyList<ResourceWithAmountModel> resources)
{
    public Guid PlayerId => Details.PlayerId;

    public UIGamePlayerAvatarModel Avatar => avatar;

    /// <summary>
    /// The arguments go by position and nearly all are int, so two swapped ones would still
    /// compile; keep them in the order of the record's parameters.
    /// </summary>
    public GameCompletePlayerStatsDetailsModel Details { get; } = new(
        stats.PlayerId, stats.VictoryPoints, stats.Villages, stats.Cities, stats.RoadsBridges, stats.Military,
        stats.Metros, stats.Ports, stats.SelfSevenRolls, stats.Discards, stats.DevCards, stats.Raids, stats.Raided,
        stats.Trades, stats.Placement, resources);
}

/// <summary>
/// Resources is read by index and needs one entry for each of ScoreColumn.Cards, in that order.
/// </summary>
public sealed record GameCompletePlayerStatsDetailsModel(
    Guid PlayerId, int VictoryPoints, int Villages, int Cities, int RoadsBridges, int Military, int Metros, int Ports,
    int SelfSevenRolls, int Discards, int DevCards, int Raids, int Raided, int Trades, int Placement,
    IReadOnlyList<ResourceWithAmountModel> Resources);

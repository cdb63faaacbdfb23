/*
 * Holds the latest command of each of two kinds of offer, a newer one replacing the older. A
 * PlayerRoundCmd empties both, so an offer does not outlive the round in which it came.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;

namespace Tessaven.Tools.Headless;

/// <summary>The places that the rules have last offered in the running step of the match.</summary>
public sealed class PlaceOffers :
    ICommandReceiver<PlayerRoundCmd>,
    ICommandReceiver<AvailableHousesCmd>,
    ICommandReceiver<AvailableRoadsAndBridgesCmd>
{
    public AvailableHousesCmd? Corners { get; private set; }

    public AvailableRoadsAndBridgesCmd? SetupEdges { get; private set; }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(PlayerRoundCmd command) => Clear();

    public void OnCommandReceived(AvailableHousesCmd command) => Corners = command;

    public void OnCommandReceived(AvailableRoadsAndBridgesCmd command) => SetupEdges = command;

    /// <summary>
    /// Also open to callers, for dropping offers without a new round; null means that nothing is on
    /// offer.
    /// </summary>
    public void Clear() => (Corners, SetupEdges) = (null, null);
}

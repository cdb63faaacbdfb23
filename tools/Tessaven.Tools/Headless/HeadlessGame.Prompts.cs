using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.Services;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.Headless;

// What a match asks of the player, answered with the pointer.
public sealed partial class HeadlessGame
{
    private const float NotchesToZoomOut = -30;

    private static readonly string[] PlaceMarkers = ["HeatPoint", "BuildingPreview", "RoadPreview", "BridgePreview"];

    /// <summary>The markers of the places on which a piece may be put.</summary>
    public List<Node> OfferedPlaces => [.. Host.Shown<Node>().Where(node => PlaceMarkers.Contains(node.Name))];

    /// <summary>The nodes of this name that a click would reach.</summary>
    public IEnumerable<Node> Markers(string name) => Host.Shown<Node>().Where(node => node.Name == name && Host.CanClick(node));

    /// <summary>Takes one step towards the free part of the player's move. False if nothing is being asked.</summary>
    /// <param name="rank">Says which of the places on offer is best.</param>
    public async Task<bool> AnswerPrompt(Func<Node, double>? rank = null) =>
        await TryClick(MatchEvent.CloseButton, "ConfirmPlace", "ChooseBridge", "Discard", "ThrowDice")
        || await TryPickDiscard()
        || await TryPickPlace(rank ?? (_ => 0));

    /// <summary>Clicks the first of these controls that can be clicked now. "Row2/Join" is the "Join" below "Row2".</summary>
    public async Task<bool> TryClick(params string[] names)
    {
        var shown = Host.Shown<Node>();
        return await TryClick(names.SelectMany(name => name.Contains('/')
            ? [.. Host.TryFind<Node>(name) is { } found ? [found] : Array.Empty<Node>()]
            : shown.Where(node => node.Name == name)).FirstOrDefault(Host.CanClick));
    }

    private async Task<bool> TryClick(Node? node)
    {
        if (node is null)
            return false;

        Host.Click(node);
        await Settle();
        return true;
    }

    private async Task<bool> TryPickDiscard()
    {
        if (!IsShown<IUICardDiscardsPopupMediator>())
            return false;

        var hand = Get<IGameMetaDataService>().Resources
            .Where(kind => !kind.IsRandom).Select(kind => $"Hand/{kind.InternalName}");
        var fullest = hand.MaxBy(card => int.Parse(Host.Find<Label>($"{card}/Count").Value))!;
        return Host.CanClick(fullest) && await TryClick(Host.Find(fullest));
    }

    private async Task<bool> TryPickPlace(Func<Node, double> rank)
    {
        var offered = OfferedPlaces;
        if (await TryClick(offered.OrderByDescending(rank).FirstOrDefault(Host.CanClick)))
            return true;

        if (offered.Count > 0)
            Host.Wheel(Host.Stage.Size / 2, NotchesToZoomOut);
        return false;
    }
}

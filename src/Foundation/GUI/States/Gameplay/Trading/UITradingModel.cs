using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.Trading;

public sealed class UITradingResourceModel : UICardModel
{
    /// <summary>What an empty place on the table shows when this card would suit it.</summary>
    public Sprite? HolderCardSprite { get; set; }

    public bool IsReceive { get; set; }
    public bool IsCommodity { get; set; }

    /// <summary>A marker that stands in for a card: the port, the merchant, the bank or the rest of a development card.</summary>
    public bool IsSpecial { get; set; }

    public bool IsDevCard { get; set; }
}

public sealed class UITradingModel
{
    public List<UITradingResourceModel> ReceiveFirstLineResources { get; init; } = [];
    public List<UITradingResourceModel> ReceiveSecondLineResources { get; init; } = [];
    public List<UITradingResourceModel> GiveFirstLineResources { get; init; } = [];
    public List<UITradingResourceModel> GiveSecondLineResources { get; init; } = [];
    public required UITradingResourceModel Port { get; init; }
    public required UITradingResourceModel Merchant { get; init; }
    public required UITradingResourceModel Bank { get; init; }
    public required UITradingResourceModel DevCard { get; init; }
}

/// <summary>One offer. The cards given are in table order, markers included.</summary>
public sealed record UITradeModel(Guid ReceiveResource, List<Guid> GiveResources);

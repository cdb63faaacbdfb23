/*
 * Supplies the views of plain sea and of sea with a port; the port's view adds a harbour to its
 * face and fills it from the hex at every set-up.
 */
using Foundation.Domain.Map.Models;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public class UISeaHexView : UIBaseHexView
{
    public override UIHexViewType HexType => UIHexViewType.Sea;
}

public sealed class UISeaPortHexView : UISeaHexView
{
    private readonly Harbour _harbour = new();

    public UISeaPortHexView() => Face.Add(_harbour);

    public override UIHexViewType HexType => UIHexViewType.SeaPort;

    public override void SetupViewData(HexModel hexModel, Action<Guid>? onHexClick)
    {
        base.SetupViewData(hexModel, onHexClick);
        SetAsFirstSibling();
        _harbour.Setup(hexModel);
    }
}

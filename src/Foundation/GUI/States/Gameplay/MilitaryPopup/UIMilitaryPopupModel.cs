using Foundation.GUI.Core.Avatar;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public sealed class UIMilitaryPopupModel
{
    public int BarbarianStep { get; init; }
    public int BarbarianStrength { get; init; }
    public int RealmStrength { get; init; }

    /// <summary>The players whom the next attack would reward or punish.</summary>
    public List<UIGamePlayerAvatarModel> ExpectedOutcomePlayers { get; init; } = [];

    public int MyMilitaryPower { get; init; }
    public bool CanMilitaryUpgrade { get; init; }
    public bool CanMilitaryTrade { get; init; }
    public bool CanRaid { get; init; }

    /// <summary>The cost of one upgrade.</summary>
    public List<ResourceWithAmountModel> RequiredResources { get; init; } = [];
}

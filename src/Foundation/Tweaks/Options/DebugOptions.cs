/*
 * Holds the events behind the debug panel's controls, and the lists that turn a picked card or
 * resource into its id. The constructor registers the object with the frame loop, where Current
 * finds it, and with the panel. The lists are filled late: the metadata service has to be set
 * first, and the next opening of the panel then loads them. A press on a button that needs such an
 * id ends in RaiseFor, which raises the event or logs an error.
 */
using Foundation.Domain.GameConfig;
using Foundation.Logger.Core;
using Foundation.Services;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Loop;

namespace Foundation.Tweaks.Options;

/// <summary>What the debug panel shows. Its buttons only raise events, which the tweak controller turns into cheats.</summary>
public sealed partial class DebugOptions : IDisposable
{
    /// <summary>
    /// Left out of both lists, since neither enum has a member for it and its presence would shift
    /// the positions after it.
    /// </summary>
    private const string RandomName = "Random";

    private readonly DebugPanel _panel;
    private List<DevCardConfig> _devCards = [];
    /// <summary>
    /// Set only after a load, so an opening without a metadata service leaves it false and the next
    /// opening tries again.
    /// </summary>
    private bool _isDevCardsLoaded;
    private List<ResourceConfig> _resources = [];
    private bool _isResourcesLoaded;
    private IGameMetaDataService? _metaData;

    public DebugOptions(DebugPanel panel, FrameLoop loop)
    {
        _panel = panel;
        loop.Set(this);
        panel.AddOptionContainer(this);
        panel.VisibilityChanged += OnPanelVisibilityChanged;
        OnDebugPanelOpenedAction += LoadResources;
        OnDebugPanelOpenedAction += LoadDevCards;
    }

    public event Action<int>? ModifyBarbarianStatus;
    public event Action? ForceRemoveConnection;
    public event Action<int, int, int>? DeterminedRoll;
    public event Action<Guid, int>? ModifyDevCardClicked;
    public event Action<Guid, int>? AddDevCardFromDeckClicked;
    public event Action<int>? AddTopDevCardFromDeckClicked;
    public event Action<bool>? ToggleFpsCounter;
    public event Action<bool>? FreeBuildModeAllowedChanged;
    public event Action? ChangeGameSettings;
    public event Action<int>? ChangeGameOutcome;
    public event Action? LocalGameStarted;
    public event Action? LockActivePlayer;
    public event Action? RefreshDailyQuests;
    public event Action? RefreshWeeklyQuests;
    public event Action? RefreshMonthlyQuests;
    public event Action<int>? SkipTime;
    public event Action<int>? ModifyMilitaryPower;
    public event Action<int>? SetPing;
    public event Action<int>? SetPlayerLevel;
#pragma warning disable CS0067 // These have cheats, but no control raises them.
    public event Action<int>? ModifyXP;
    public event Action<int>? ModifyCurrency;
    public event Action<int>? ModifyRP;
    public event Action<int, bool>? ModifyItems;
#pragma warning restore CS0067
    public event Action<int>? ModifyRealmPower;
    public event Action<Guid, int>? ModifyResourceClicked;
    public event Action? SaveBoardState;
    public event Action? LoadBoardState;
    public event Action<int>? ModifyTileNumber;
    public event Action<int>? ModifyVpCount;
    public event Action<ViewType>? OpenViewClicked;
    /// <summary>
    /// Raised with true when the panel opens and also with false when it closes; the two loaders
    /// return at once on false.
    /// </summary>
    public event Action<bool>? OnDebugPanelOpenedAction;

    /// <summary>A position in the authored list of cards, which must keep this order.</summary>
    public enum DevCardType
    {
        CommercialHarbor, MasterMerchant, Merchant, MerchantFleet, ResourceMonopoly, CommodityMonopoly,
        Alchemist, Crane, Inventor, Irrigation, Medicine, Mining, Printer, Road,
        Military, Siege, Bishop, Constitution, Deserter, Vandal, Diplomat, Raze, Spy, Wedding,
    }

    /// <summary>A position in the authored list of resources, which must keep this order.</summary>
    public enum ResourceType
    {
        Wool, Wood, Ore, Wheat, Clay, Cloth, Paper, Coin,
    }

    /// <summary>
    /// The numbers themselves are sent with the outcome cheat, so changing them changes what its
    /// receiver reads.
    /// </summary>
    public enum GameOutcome
    {
        Win = 1,
        Lose = -1,
    }

    public enum ViewType
    {
        None,

        /// <summary>The map editor.</summary>
        Redactor,
    }

    public static DebugOptions Current => FrameLoop.Current.Get<DebugOptions>();

    public void SetGameMetaDataService(IGameMetaDataService metaData) => _metaData = metaData;

    /// <summary>
    /// Removing a handler that is no longer attached does nothing, so a second call has no further
    /// effect.
    /// </summary>
    public void Dispose()
    {
        _panel.VisibilityChanged -= OnPanelVisibilityChanged;
        OnDebugPanelOpenedAction -= LoadResources;
        OnDebugPanelOpenedAction -= LoadDevCards;
    }

    private void OnPanelVisibilityChanged(bool isVisible) => OnDebugPanelOpenedAction?.Invoke(isVisible);

    private void LoadResources(bool isPanelVisible)
    {
        if (!isPanelVisible || _isResourcesLoaded || _metaData is null)
            return;
        // The filter keeps the order of the service's list, on which the positions in ResourceType
        // rest.
        _resources = [.. _metaData.Resources.Where(resource => resource.InternalName != RandomName)];
        _isResourcesLoaded = true;
    }

    private void LoadDevCards(bool isPanelVisible)
    {
        if (!isPanelVisible || _isDevCardsLoaded || _metaData is null)
            return;
        _devCards = [.. _metaData.DevCards.Where(card => card.InternalName != RandomName)];
        _isDevCardsLoaded = true;
    }

    /// <summary>
    /// Collects the ids afresh at each press. Before the first load the list is empty, and any
    /// selected card ends in the error log.
    /// </summary>
    private void RaiseForCard(Action<Guid, int>? clicked, int amount) =>
        RaiseFor([.. _devCards.Select(card => card.Id)], SelectedDevCard, clicked, amount);

    private void RaiseForResource(int amount) =>
        RaiseFor([.. _resources.Select(resource => resource.Id)], SelectedResource, ModifyResourceClicked, amount);

    private void RaiseFor(List<Guid> ids, Enum selected, Action<Guid, int>? clicked, int amount)
    {
        // The enum's number is the index: Ore is 2 and takes the third id. An index past the end
        // yields the default Guid, which the check below treats as no entry.
        var id = ids.ElementAtOrDefault(Convert.ToInt32(selected));
        if (id == Guid.Empty)
            LogUtility.LogError(this, $"The content has no entry for {selected}.", nameof(LogGroupType.Tweaks));
        else
            clicked?.Invoke(id, amount);
    }
}

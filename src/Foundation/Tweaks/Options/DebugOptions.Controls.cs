/*
 * Declares what can be set and pressed in the debug panel. Properties hold the chosen values; the
 * button methods read them at the moment of the press and raise the matching event, and an event
 * without subscribers is skipped. Cards and resources go through RaiseForCard and
 * RaiseForResource, which turn the picked enum value into the id that the event carries. Where
 * buttons add and subtract, they share one amount, which the subtracting one negates.
 */
using Tessaven.Platform.Debugging;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tweaks.Options;

// The controls, in the order in which the panel shows them.
public sealed partial class DebugOptions
{
    /// <summary>
    /// Upper bound shared by the ranges of amounts, hours, ping and tile number, so a change here
    /// moves them all.
    /// </summary>
    private const int Most = 100;
    /// <summary>
    /// Sent through SetPing in place of a ping. It lies outside the range of 1 to 100 declared for
    /// PingValue, which keeps the two apart.
    /// </summary>
    private const int NoPingEmulation = -1;

    [Option("BarbarianStatus", 1, "Barbarian Status Delta"), NumberRange(0, Most)]
    public int BarbarianStatusDelta { get; set; } = 1;

    [Option("BarbarianStatus", 2, "Add Barbarian Status")]
    public void AddBarbarianStatus() => ModifyBarbarianStatus?.Invoke(BarbarianStatusDelta);

    /// <summary>
    /// A delta of 3 goes out as -3, so one event serves both directions.
    /// </summary>
    [Option("BarbarianStatus", 3, "Remove Barbarian Status")]
    public void RemoveBarbarianStatus() => ModifyBarbarianStatus?.Invoke(-BarbarianStatusDelta);

    [Option("BoardState", 1, "Save Board State")]
    public void SaveState() => SaveBoardState?.Invoke();

    [Option("BoardState", 2, "Load Board State")]
    public void LoadState() => LoadBoardState?.Invoke();

    [Option("Connection", 0, "Remove Connection")]
    public void RemoveConnection() => ForceRemoveConnection?.Invoke();

    [Option("DeterminedRoll", 1, "Dice 1"), NumberRange(1, DiceThrowModel.DieFaces)]
    public int Dice1 { get; set; }

    [Option("DeterminedRoll", 2, "Dice 2"), NumberRange(1, DiceThrowModel.DieFaces)]
    public int Dice2 { get; set; }

    /// <summary>
    /// The bounds are the numbers of the enum members, because the event die travels as a plain int
    /// like the other two.
    /// </summary>
    [Option("DeterminedRoll", 3, "Event dice"), NumberRange((int)DiceEventType.Science, (int)DiceEventType.Barbarian)]
    public int Dice3 { get; set; }

    [Option("DeterminedRoll", 4, "Send Determined Roll")]
    public void SendRoll() => DeterminedRoll?.Invoke(Dice1, Dice2, Dice3);

    /// <summary>
    /// Serves as a position in the loaded card list, so a value past its end logs an error and
    /// raises no event.
    /// </summary>
    [Option("DevCards", 1, "Dev Card")]
    public DevCardType SelectedDevCard { get; set; }

    [Option("DevCards", 2, "Amount"), NumberRange(1, Most)]
    public int DevCardDelta { get; set; }

    /// <summary>
    /// The event is handed over as a delegate, null while nobody listens, so that one helper can
    /// serve several card buttons.
    /// </summary>
    [Option("DevCards", 3, " - ")]
    public void SubDevCardCount() => RaiseForCard(ModifyDevCardClicked, -DevCardDelta);

    [Option("DevCards", 4, " + ")]
    public void AddDevCardCount() => RaiseForCard(ModifyDevCardClicked, DevCardDelta);

    [Option("DevCards", 5, "Add Specific Card from Deck")]
    public void AddSpecificDevCardFromDeck() => RaiseForCard(AddDevCardFromDeckClicked, DevCardDelta);

    /// <summary>
    /// Needs the amount but no selected card, so it skips the id lookup and works even before the
    /// card list is loaded.
    /// </summary>
    [Option("DevCards", 6, "Add Top Card from Deck")]
    public void AddTopDevCardFromDeck() => AddTopDevCardFromDeckClicked?.Invoke(DevCardDelta);

    [Option("FpsOptions", 1, "FPS Counter On")]
    public void TurnOn() => ToggleFpsCounter?.Invoke(true);

    [Option("FpsOptions", 2, "FPS Counter Off")]
    public void TurnOff() => ToggleFpsCounter?.Invoke(false);

    /// <summary>
    /// Only a change raises the event: going from false to true raises it once, and setting true
    /// again raises nothing. It starts as false, so setting false first raises nothing either.
    /// </summary>
    [Option("FreeBuild", 1, "Free Build Mode Allowed")]
    public bool IsFreeBuildModeAllowed
    {
        get;
        set
        {
            if (field == value)
                return;

            // Stored before the event is raised, so a handler that reads the property sees the new
            // value.
            field = value;
            FreeBuildModeAllowedChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// The cast sends 1 for a win, and InstantLose sends -1.
    /// </summary>
    [Option("GameOutcome", 1, "Instant Win")]
    public void InstantWin() => ChangeGameOutcome?.Invoke((int)GameOutcome.Win);

    [Option("GameOutcome", 2, "Instant Lose")]
    public void InstantLose() => ChangeGameOutcome?.Invoke((int)GameOutcome.Lose);

    [Option("GameSettings", 1, "Change Game Settings")]
    public void ChangeSettings() => ChangeGameSettings?.Invoke();

    [Option("LocalGame", 1, "Start LocalGame")]
    public void LocalGameStart() => LocalGameStarted?.Invoke();

    [Option("MilitaryPower", 1, "Player")]
    public int SelectedPlayerIndex { get; set; }

    [Option("MilitaryPower", 2, "MP Delta"), NumberRange(1, Most)]
    public int MpDelta { get; set; } = 1;

    [Option("MilitaryPower", 3, "Add MP")]
    public void AddMilitaryPower() => ModifyMilitaryPower?.Invoke(MpDelta);

    [Option("MilitaryPower", 4, "Remove MP")]
    public void SubtractMilitaryPower() => ModifyMilitaryPower?.Invoke(-MpDelta);

    [Option("PingOptions", 1, "Ping Value"), NumberRange(1, Most)]
    public int PingValue { get; set; }

    [Option("PingOptions", 2, "Set Ping")]
    public void SetPingValue() => SetPing?.Invoke(PingValue);

    [Option("PingOptions", 3, "Remove Ping Emulation")]
    public void RemovePingEmulation() => SetPing?.Invoke(NoPingEmulation);

    [Option("Player Options 1", 3, "Set Player Level")]
    public int PlayerLevel { get; set; }

    [Option("Player Options 1", 4, "Apply Player Level")]
    public void ApplyPlayerLevel() => SetPlayerLevel?.Invoke(PlayerLevel);

    [Option("PlayerOptions", 1, "Lock Active Player")]
    public void Lock() => LockActivePlayer?.Invoke();

    /// <summary>
    /// Shared by both skip buttons: 5 goes out as 5 from the plus button and as -5 from the minus
    /// button.
    /// </summary>
    [Option("Quest Options", 1, "Skip Hours"), NumberRange(1, Most)]
    public int SkipHours { get; set; }

    [Option("Quest Options", 1, "Refresh Daily Quests")]
    public void RefreshDaily() => RefreshDailyQuests?.Invoke();

    [Option("Quest Options", 2, "Refresh Weekly Quests")]
    public void RefreshWeekly() => RefreshWeeklyQuests?.Invoke();

    [Option("Quest Options", 2, " + ")]
    public void SkipTimeIncrement() => SkipTime?.Invoke(SkipHours);

    [Option("Quest Options", 3, "Refresh Monthly Quests")]
    public void RefreshMonthly() => RefreshMonthlyQuests?.Invoke();

    [Option("Quest Options", 3, " - ")]
    public void SkipTimeDecrement() => SkipTime?.Invoke(-SkipHours);

    [Option("RealmPower", 1, "Realm Power Delta"), NumberRange(1, Most)]
    public int RealmPowerDelta { get; set; } = 1;

    [Option("RealmPower", 2, "Add Realm Power")]
    public void AddRealmPower() => ModifyRealmPower?.Invoke(RealmPowerDelta);

    [Option("RealmPower", 3, "Remove Realm Power")]
    public void SubtractRealmPower() => ModifyRealmPower?.Invoke(-RealmPowerDelta);

    [Option("Resources", 1, "Resource")]
    public ResourceType SelectedResource { get; set; }

    [Option("Resources", 2, "Amount"), NumberRange(1, Most)]
    public int ResourceDelta { get; set; }

    /// <summary>
    /// With Ore selected and an amount of 2, the event carries the id of Ore and -2.
    /// </summary>
    [Option("Resources", 3, " - ")]
    public void SubResourceCount() => RaiseForResource(-ResourceDelta);

    [Option("Resources", 4, " + ")]
    public void AddResourceCount() => RaiseForResource(ResourceDelta);

    [Option("TileOptions", 1, "Tile Number"), NumberRange(0, Most)]
    public int TileNumber { get; set; }

    [Option("TileOptions", 2, "Change Tile Number")]
    public void ChangeTileNumber() => ModifyTileNumber?.Invoke(TileNumber);

    [Option("VictoryPoints", 1, "VP Delta"), NumberRange(1, Most)]
    public int VpDelta { get; set; } = 1;

    [Option("VictoryPoints", 2, "Add VP")]
    public void AddVp() => ModifyVpCount?.Invoke(VpDelta);

    [Option("VictoryPoints", 3, "Remove VP")]
    public void SubtractVp() => ModifyVpCount?.Invoke(-VpDelta);

    /// <summary>
    /// Starts as None, on which the controller takes no action, so pressing Show View without a
    /// choice changes nothing.
    /// </summary>
    [Option("Views", 1, "Select View")]
    public ViewType TestViewType { get; set; }

    [Option("Views", 2, "Show View")]
    public void OpenView() => OpenViewClicked?.Invoke(TestViewType);
}

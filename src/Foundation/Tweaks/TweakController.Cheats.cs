/*
 * Connects the events of the debug options to the handlers that answer them. Subscriptions is the
 * table that Initialize walks to attach the handlers and Dispose walks to detach them. The
 * handlers here wrap their arguments in a cheat model and pass it with its CheatType to Send,
 * which turns it into JSON and publishes it through the game controller. Opening a view, starting
 * a local game and dropping the connection are handled in the client itself and send no cheat.
 */
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Foundation.Tweaks.Options;
using Newtonsoft.Json;
using TessavenGameplay.Cheat.Models;

namespace Foundation.Tweaks;

// What each event of the options leads to.
public partial class TweakController
{
    /// <summary>
    /// Built anew at each read; detaching still works because delegates with the same target and
    /// method are equal. A handler must take its event's parameters and return void: the pairs are
    /// bound by reflection, so a mismatch compiles and throws only on attaching. OpenViewClicked is
    /// listed for the sake of detaching. Initialize attaches it directly and filters it out of its
    /// loop, since a second attachment would run the handler twice per press.
    /// </summary>
    private (string Event, Delegate Handler)[] Subscriptions =>
    [
        (nameof(DebugOptions.OpenViewClicked), OnViewClicked),
        (nameof(DebugOptions.ModifyResourceClicked), OnModifyResourceClicked),
        (nameof(DebugOptions.ModifyDevCardClicked), OnModifyDevCardClicked),
        (nameof(DebugOptions.AddDevCardFromDeckClicked), OnAddDevCardFromDeckClicked),
        (nameof(DebugOptions.AddTopDevCardFromDeckClicked), OnAddTopDevCardFromDeckClicked),
        (nameof(DebugOptions.FreeBuildModeAllowedChanged), OnFreeBuildModeAllowedChanged),
        (nameof(DebugOptions.ModifyVpCount), OnModifyVpCount),
        (nameof(DebugOptions.ModifyMilitaryPower), OnModifyMilitaryPower),
        (nameof(DebugOptions.ModifyRealmPower), OnModifyRealmPower),
        (nameof(DebugOptions.DeterminedRoll), OnDeterminedRoll),
        (nameof(DebugOptions.ModifyTileNumber), OnModifyTileNumber),
        (nameof(DebugOptions.ModifyBarbarianStatus), OnModifyBarbarianStatus),
        (nameof(DebugOptions.LockActivePlayer), OnLockActivePlayer),
        (nameof(DebugOptions.ChangeGameSettings), OnChangeGameSettings),
        (nameof(DebugOptions.ChangeGameOutcome), OnChangeGameOutcome),
        (nameof(DebugOptions.ToggleFpsCounter), OnToggleFpsCounter),
        (nameof(DebugOptions.SetPing), OnSetPing),
        (nameof(DebugOptions.SaveBoardState), OnSaveBoardState),
        (nameof(DebugOptions.LoadBoardState), OnLoadBoardState),
        (nameof(DebugOptions.SetPlayerLevel), OnSetPlayerLevel),
        (nameof(DebugOptions.ModifyXP), OnModifyXP),
        (nameof(DebugOptions.ModifyCurrency), OnModifyCurrency),
        (nameof(DebugOptions.ModifyRP), OnModifyRP),
        (nameof(DebugOptions.ModifyItems), OnModifyItems),
        (nameof(DebugOptions.RefreshDailyQuests), OnRefreshDailyQuests),
        (nameof(DebugOptions.RefreshWeeklyQuests), OnRefreshWeeklyQuests),
        (nameof(DebugOptions.RefreshMonthlyQuests), OnRefreshMonthlyQuests),
        (nameof(DebugOptions.LocalGameStarted), OnLocalGameStart),
        (nameof(DebugOptions.ForceRemoveConnection), OnForceRemoveConnection),
        (nameof(DebugOptions.SkipTime), OnSkipTime),
    ];

    /// <summary>
    /// The sign gives the direction: the minus button with an amount of 3 arrives here as -3.
    /// </summary>
    private void OnModifyResourceClicked(Guid resourceId, int amount) =>
        Send(CheatType.ModifyResource, new ModifyResourceCheat(resourceId, amount));

    private void OnModifyDevCardClicked(Guid cardId, int delta) =>
        Send(CheatType.ModifyDevCard, new ModifyDevCardCheat(cardId, delta));

    /// <summary>
    /// Gets its id from the same selected card as OnModifyDevCardClicked; the cheat type and model
    /// tell the two requests apart.
    /// </summary>
    private void OnAddDevCardFromDeckClicked(Guid cardId, int delta) =>
        Send(CheatType.AddDevCardFromDeck, new AddDevCardFromDeckCheat(cardId, delta));

    private void OnAddTopDevCardFromDeckClicked(int delta) =>
        Send(CheatType.AddTopDevCardFromDeck, new AddTopDevCardFromDeckCheat(delta));

    /// <summary>
    /// Runs only when the setting changes, so setting the value it already has sends no cheat.
    /// </summary>
    private void OnFreeBuildModeAllowedChanged(bool isAllowed) =>
        Send(CheatType.FreeBuildModeAllowed, new FreeBuildModeAllowedCheat(isAllowed));

    private void OnModifyVpCount(int delta) => Send(CheatType.ModifyVpCount, new ModifyVpCountCheat(delta));

    private void OnModifyMilitaryPower(int delta) => Send(CheatType.ModifyMilitaryPower, new ModifyMilitaryPowerCheat(delta));

    private void OnModifyRealmPower(int delta) => Send(CheatType.ModifyRealmPower, new ModifyRealmPowerCheat(delta));

    /// <summary>
    /// The order is first die, second die, event die, as in SendRoll. All three are ints, so the
    /// compiler would not notice a swap.
    /// </summary>
    private void OnDeterminedRoll(int dice1, int dice2, int dice3) =>
        Send(CheatType.DeterminedRoll, new DeterminedRollCheat(dice1, dice2, dice3));

    private void OnModifyTileNumber(int tileNumber) => Send(CheatType.ModifyTileNumber, new ModifyTileNumberCheat(tileNumber));

    private void OnModifyBarbarianStatus(int delta) =>
        Send(CheatType.ModifyBarbarianStatus, new ModifyBarbarianStatusCheat(delta));

    private void OnLockActivePlayer() => Send(CheatType.LockActivePlayer, new LockActivePlayerCheat());

    private void OnChangeGameSettings() => Send(CheatType.ChangeGameSettings, new ChangeGameSettingsCheat());

    /// <summary>
    /// Gets 1 for a win and -1 for a loss, the numbers of GameOutcome.
    /// </summary>
    private void OnChangeGameOutcome(int outcome) => Send(CheatType.ChangeGameOutcome, new ChangeGameOutcomeCheat(outcome));

    private void OnToggleFpsCounter(bool isOn) => Send(CheatType.ToggleFpsCounter, new ToggleFpsCounterCheat(isOn));

    /// <summary>
    /// Gets the chosen ping, or -1 when the emulation is to be removed.
    /// </summary>
    private void OnSetPing(int ping) => Send(CheatType.SetPing, new SetPingCheat(ping));

    private void OnSaveBoardState() => Send(CheatType.SaveBoardState, new SaveBoardStateCheat());

    private void OnLoadBoardState() => Send(CheatType.LoadBoardState, new LoadBoardStateCheat());

    private void OnSetPlayerLevel(int level) => Send(CheatType.SetPlayerLevel, new SetPlayerLevelCheat(level));

    /// <summary>
    /// Attached through the table like the rest, as are the handlers for currency, RP and items, so
    /// a new control would only have to raise the event.
    /// </summary>
    private void OnModifyXP(int amount) => Send(CheatType.ModifyXP, new ModifyXPCheat(amount));

    private void OnModifyCurrency(int amount) => Send(CheatType.ModifyCurrency, new ModifyCurrencyCheat(amount));

    private void OnModifyRP(int amount) => Send(CheatType.ModifyRP, new ModifyRPCheat(amount));

    private void OnModifyItems(int itemId, bool add) => Send(CheatType.ModifyItems, new ModifyItemsCheat(itemId, add));

    private void OnRefreshDailyQuests() => Send(CheatType.RefreshDailyQuests, new RefreshDailyQuestsCheat());

    private void OnRefreshWeeklyQuests() => Send(CheatType.RefreshWeeklyQuests, new RefreshWeeklyQuestsCheat());

    private void OnRefreshMonthlyQuests() => Send(CheatType.RefreshMonthlyQuests, new RefreshMonthlyQuestsCheat());

    /// <summary>
    /// The hours are signed: 5 from the plus button, -5 from the minus button.
    /// </summary>
    private void OnSkipTime(int hours) => Send(CheatType.SkipTime, new SkipTimeCheat(hours));

    // What becomes of a cheat is not waited for.
    private void Send(CheatType type, object cheat) => _ = game.PublishCheat(type, JsonConvert.SerializeObject(cheat));
}

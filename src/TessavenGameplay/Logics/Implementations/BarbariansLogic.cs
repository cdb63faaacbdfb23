/*
 * Moves the barbarians towards the realm on each barbarian face of the event die and settles the
 * attack when they land. ThrownDices is the way in: it advances the step, then either reports
 * progress through Update or compares city count with military power and passes on to one of the
 * two outcomes. Both outcomes change the players in the given state, lower everyone's military by
 * one and send the room a single event with strengths before and after.
 */
namespace TessavenGameplay.Logics.Implementations;

public class BarbariansLogic : BaseLogic, IBarbariansLogic
{
    /// <summary>
    /// The step that reaches this number is the landing, so between throws the counter runs from 0
    /// to 6.
    /// </summary>
    public const int BarbarianMaxSteps = 7;
    public const int DefenderVictoryPoints = 1;

    /// <summary>
    /// The collaborators are null until OnInitialize has fetched them.
    /// </summary>
    private IRandomLogic _randomLogic = null!;
    private IDevCardLogic _devCardLogic = null!;
    private IBuildingLogic _buildingLogic = null!;

    /// <summary>
    /// Changes only the given state; storing and reporting are left to the caller.
    /// </summary>
    public virtual Task<TessavenStateModel> Reset(TessavenStateModel stateModel)
    {
        stateModel.BarbarianStep = 0;
        return Task.FromResult(stateModel);
    }

    public virtual async Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel)
    {
        // Other faces leave the state as it is, with nothing stored or sent.
        if (diceThrowModel.EventDice != DiceEventType.Barbarian)
            return state;

        // From step 6 the next barbarian face makes 7 and lands. The counter returns to 0 before
        // anything is sent, so a landing never reports step 7.
        var haveLanded = ++state.BarbarianStep >= BarbarianMaxSteps;
        if (haveLanded)
            await Reset(state);

        // Taken before either outcome changes cities or military, so that the events can show the
        // strengths that met.
        var (barbarians, realm) = (GetBarbariansStrength(state), GetRealmStrength(state));
        // A landing against no cities at all ends as a plain update at step 0, and nobody gains or
        // loses anything.
        if (!haveLanded || barbarians == 0)
        {
            await Update(state);
            return state;
        }

        // A tie goes to the realm: 3 against 3 is a defence, 2 against 3 a defeat.
        return realm < barbarians
            ? await BarbariansWin(state, barbarians, realm)
            : await BarbariansLose(state, barbarians, realm);
    }

    public virtual async Task Update(TessavenStateModel state)
    {
        await Store(state);
        var report = new BarbariansUpdateEvent(state.BarbarianStep, GetBarbariansStrength(state), GetRealmStrength(state));
        await SendToRoom(state, report, TessavenRoomEventType.BarbariansUpdate);
    }

    /// <summary>
    /// Walls and military play no part; the strength is a plain count over all players, so it falls
    /// when a city is razed.
    /// </summary>
    public virtual int GetBarbariansStrength(TessavenStateModel state) =>
        state.Players.Sum(player => player.CitiesAndMetropolises().Count());

    public virtual int GetRealmStrength(TessavenStateModel state) => state.Players.Sum(player => player.MilitaryPower);

    protected override async Task OnInitialize()
    {
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        await FetchEvents();
        _devCardLogic = await Provider.GetLogic<IDevCardLogic>();
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
    }

    private async Task<TessavenStateModel> BarbariansLose(TessavenStateModel state, int barbarians, int realm)
    {
        var outcome = new BarbariansLoseDto { BarbariansStrength = barbarians, RealmStrength = realm, Rewards = [] };
        // The barbarians have at least 1 here and the realm no less, so the highest power is above
        // zero and an undefended player is never rewarded.
        var strongest = PlayersWithPower(state, state.Players.Max(player => player.MilitaryPower));
        // Matches exactly one player. Powers 3, 2, 1 give the first a victory point; powers 3, 3,
        // 1 give the first two a card each and no point.
        if (strongest is [var hero])
        {
            hero.VictoryPoints += DefenderVictoryPoints;
            outcome.Winner = new BarbarianWinnerDto { PlayerId = hero.PlayerId, VictoryPoints = hero.VictoryPoints };
        }
        else
            outcome.Rewards = await RewardWithCards(state, strongest);

        await Store(state);
        outcome.PlayerMilitaries = RemovePlayerMilitary(state);
        // Read after the reduction: powers 2, 1, 0 go from 3 in total to 1.
        outcome.RealmStrengthAfter = GetRealmStrength(state);
        await SendToRoom(state, new BarbariansLoseEvent(outcome), TessavenRoomEventType.BarbariansLose);
        return state;
    }

    private async Task<TessavenStateModel> BarbariansWin(TessavenStateModel state, int barbarians, int realm)
    {
        var outcome = new BarbariansWinDto { BarbariansStrength = barbarians, RealmStrength = realm, RazedCities = [] };
        // Everyone tied for the lowest power is hit: with 0, 0, 2 against three cities, the first
        // two lose one each. A player with nothing to raze is passed over, and the next weakest
        // does not take their place.
        foreach (var player in PlayersWithPower(state, state.Players.Min(player => player.MilitaryPower)))
            if (await RazeOneCity(state, player) is { } razed)
                outcome.RazedCities.Add(razed);

        outcome.PlayerMilitaries = RemovePlayerMilitary(state);
        outcome.BarbariansStrengthAfter = GetBarbariansStrength(state);
        outcome.RealmStrengthAfter = GetRealmStrength(state);

        await Store(state);
        await SendToRoom(state, new BarbariansWinEvent(outcome), TessavenRoomEventType.BarbariansWin);
        return state;
    }

    private async Task<List<BarbarianRewardDto>> RewardWithCards(TessavenStateModel state, List<GamePlayerModel> defenders)
    {
        var rewards = new List<BarbarianRewardDto>();
        // A defender for whom no card comes back gets no entry, so there may be fewer rewards than
        // defenders.
        foreach (var defender in defenders)
            if (await _devCardLogic.AddRandomCardToPlayer(state, defender) is { } card)
                rewards.Add(new BarbarianRewardDto { PlayerId = defender.PlayerId, DevCard = new() { Id = card.Id, ConfigId = card.ConfigId } });
        return rewards;
    }

    /// <summary>Walled cities fall last, and a metropolis never does.</summary>
    private async Task<PlayerBuildingDto?> RazeOneCity(TessavenStateModel state, GamePlayerModel player)
    {
        var targets = await _buildingLogic.GetPlayerCitiesWithoutWall(state, player);
        if (targets.Count == 0)
            targets = await _buildingLogic.GetPlayerCitiesWithWall(state, player);
        // Leaves before the pick, which needs at least one city to choose from.
        if (targets.Count == 0)
            return null;

        var city = _randomLogic.Pick(targets);
        await _buildingLogic.RazeCity(state, player.PlayerId, city.Id);
        // The victory points are read after the razing, so the report has the score as it then
        // stands.
        return new() { PlayerId = player.PlayerId, RazedCityId = city.Id, PlayerVictoryPoints = player.VictoryPoints };
    }

    /// <summary>
    /// Called with the highest or lowest power, so at least one player matches. Without players
    /// both strengths are zero, and ThrownDices returns before Max or Min could fail on an empty
    /// list.
    /// </summary>
    private static List<GamePlayerModel> PlayersWithPower(TessavenStateModel state, int power) =>
        state.Players.FindAll(player => player.MilitaryPower == power);

    private static List<PlayerMilitaryDto> RemovePlayerMilitary(TessavenStateModel state)
    {
        // Applies to every player, whether or not they were rewarded or razed, and stops at zero.
        foreach (var player in state.Players)
            player.MilitaryPower = Math.Max(0, player.MilitaryPower - 1);
        return state.Players.ConvertAll(
            player => new PlayerMilitaryDto { PlayerId = player.PlayerId, MilitaryPower = player.MilitaryPower });
    }
}

using Newtonsoft.Json;

namespace TessavenGameplay.Extensions.DevCards;

public interface IDevCardAction
{
    /// <summary>Carries out the effect of a card; false, with nothing changed, when it cannot be played with that payload.</summary>
    Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload);

    bool CanBeUsed() => true;
}

public delegate Task<bool> UseDevCardActionDelegate(TessavenStateModel state, GamePlayerModel player, string? payload);

/// <summary>The effects of the development cards. Each tells the room what it changed, as far as there is an event for it.</summary>
public sealed class DevCardAction : BaseLogic, IDevCardAction
{
    public const int CardVictoryPoints = 1;

    private const int CraneCostReduction = 1;
    private const int WeddingGifts = 2;

    private readonly SortedDictionary<DevCardActionType, UseDevCardActionDelegate> _useActionByType;
    private DevCardRules _rules = null!;
    private IPlayersLogic _players = null!;
    private IBuildingLogic _building = null!;
    private IResourcesLogic _resources = null!;
    private IBarbariansLogic _barbarians = null!;
    private IRandomLogic _random = null!;
    private ITessavenJsonSerializer _json = null!;

    public DevCardAction() => _useActionByType = new()
    {
        [DevCardActionType.MasterMerchant] = Always(UseMasterMerchant),
        [DevCardActionType.ResourceMonopoly] = Monopoly(DevCardActionType.ResourceMonopoly),
        [DevCardActionType.CommodityMonopoly] = Monopoly(DevCardActionType.CommodityMonopoly),
        [DevCardActionType.Crane] = Always(UseCrane),
        [DevCardActionType.Inventor] = UseInventor,
        [DevCardActionType.Irrigation] = Always((state, user) => Harvest(state, user, SpecificTerrainProducer.FieldTileId)),
        [DevCardActionType.Mining] = Always((state, user) => Harvest(state, user, SpecificTerrainProducer.MountainTileId)),
        [DevCardActionType.Printer] = Always(ScorePoint),
        [DevCardActionType.Constitution] = Always(ScorePoint),
        [DevCardActionType.Military] = Always((state, user) => _players.UpgradeMilitary(state, user.PlayerId)),
        [DevCardActionType.Siege] = Choosing((state, user) => _rules.SiegeHexes(state, user), hexId => hexId, UseSiege),
        [DevCardActionType.Bishop] = Choosing((state, user) => _rules.BishopHexes(state, user), hexId => hexId, UseBishop),
        [DevCardActionType.Deserter] =
            Choosing((state, user) => _rules.DeserterVictims(state, user), other => other.PlayerId, UseDeserter),
        [DevCardActionType.Vandal] = UseVandal,
        [DevCardActionType.Raze] = Choosing((state, user) => _rules.RazeTargets(state, user), city => city.Id, UseRaze),
        [DevCardActionType.Spy] = Always(UseSpy),
        [DevCardActionType.Wedding] = Always(UseWedding),
        [DevCardActionType.CommercialHarbor] = WithoutEffect,
        [DevCardActionType.Merchant] = WithoutEffect,
        [DevCardActionType.MerchantFleet] = WithoutEffect,
        [DevCardActionType.Medicine] = WithoutEffect,
        [DevCardActionType.Road] = WithoutEffect,
        [DevCardActionType.Diplomat] = WithoutEffect,
    };

    public Task<bool> Use(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, string? payload) =>
        _useActionByType.TryGetValue(actionType, out var effect) ? effect(state, player, payload) : Task.FromResult(false);

    public bool CanUse(TessavenStateModel state, GamePlayerModel player, DevCardActionType actionType, out string reason) =>
        _rules.CanUse(state, player, actionType, out reason);

    protected override async Task OnInitialize()
    {
        _rules = await Provider.GetLogic<DevCardRules>();
        _players = await Provider.GetLogic<IPlayersLogic>();
        _building = await Provider.GetLogic<IBuildingLogic>();
        _resources = await Provider.GetLogic<IResourcesLogic>();
        _barbarians = await Provider.GetLogic<IBarbariansLogic>();
        _random = await Provider.GetLogic<IRandomLogic>();
        _json = await Provider.GetLogic<ITessavenJsonSerializer>();

        foreach (var kind in _useActionByType.Keys)
            Log(kind.ToString());
    }

    private static Task<bool> WithoutEffect(TessavenStateModel state, GamePlayerModel user, string? payload) => Task.FromResult(true);

    private static UseDevCardActionDelegate Always(Func<TessavenStateModel, GamePlayerModel, Task> effect) =>
        async (state, user, _) =>
        {
            await effect(state, user);
            return true;
        };

    /// <summary>An effect on the one of the candidates whose id the payload holds.</summary>
    private UseDevCardActionDelegate Choosing<T>(
        Func<TessavenStateModel, GamePlayerModel, List<T>> candidates,
        Func<T, Guid> idOf,
        Func<TessavenStateModel, GamePlayerModel, T, Task> effect) => async (state, user, payload) =>
    {
        var chosenId = Read<Guid?>(payload);
        if (candidates(state, user).FindAll(candidate => idOf(candidate) == chosenId) is not [var chosen, ..])
            return false;

        await effect(state, user, chosen);
        return true;
    };

    private UseDevCardActionDelegate Monopoly(DevCardActionType kind) =>
        Choosing((_, _) => _rules.MonopolyResources(kind), resourceId => resourceId, UseMonopoly);

    private T? Read<T>(string? payload)
    {
        try
        {
            return _json.DeserializeFromString<T>(payload ?? "");
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private Task UseMasterMerchant(TessavenStateModel state, GamePlayerModel user) =>
        TakeFrom(state, user, _rules.PlayersAheadOf(state, user).Take(1), richer =>
            [.. richer.Resources.Where(entry => entry.Amount > 0).Select(entry => entry.ResourceId)]);

    private Task UseMonopoly(TessavenStateModel state, GamePlayerModel user, Guid resourceId) =>
        TakeFrom(state, user, state.OpponentsOf(user), other => [.. Enumerable.Repeat(resourceId, other.AmountOf(resourceId))]);

    private Task UseWedding(TessavenStateModel state, GamePlayerModel user) =>
        TakeFrom(state, user, _rules.PlayersAheadOf(state, user), PickGifts);

    private List<Guid> PickGifts(GamePlayerModel guest)
    {
        var hand = guest.Resources.SelectMany(entry => Enumerable.Repeat(entry.ResourceId, entry.Amount)).ToList();
        _random.Shuffle(hand);
        return [.. hand.Take(WeddingGifts)];
    }

    private static Task UseCrane(TessavenStateModel state, GamePlayerModel user)
    {
        user.RuleModifiers.Add(new CultureCostModifier { CostReduction = CraneCostReduction });
        return Task.CompletedTask;
    }

    private Task<bool> UseInventor(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        var numbered = _rules.InventorHexes(state);
        if (Read<InventorChoice>(payload) is not var (firstId, secondId)
            || firstId == secondId || !numbered.Contains(firstId) || !numbered.Contains(secondId))
            return Task.FromResult(false);

        var (first, second) = (state.GameMap.MapModel.GetHexById(firstId), state.GameMap.MapModel.GetHexById(secondId));
        (first.AssignedDiceNumber, second.AssignedDiceNumber) = (second.AssignedDiceNumber, first.AssignedDiceNumber);
        state.GameMap.UpdateWeights();
        return Task.FromResult(true);
    }

    private Task Harvest(TessavenStateModel state, GamePlayerModel user, Guid tileId)
    {
        new SpecificTerrainProducer(tileId, user, state, ConfigService).Play();
        return SendHand(state, user);
    }

    private Task ScorePoint(TessavenStateModel state, GamePlayerModel user)
    {
        user.VictoryPoints += CardVictoryPoints;
        return _players.UpdateVictoryPoints(state, user.PlayerId);
    }

    private Task UseSiege(TessavenStateModel state, GamePlayerModel user, Guid hexId)
    {
        var request = new DevCardPlayStartedCmd(user, DevCardActionType.Siege)
        {
            Callback = answer => answer is DevCardSelectedHexData hex ? Besiege(state, user, hex.SelectedHex) : Task.CompletedTask,
        };
        return request.TriggerCallback(new DevCardSelectedHexData(hexId));
    }

    private async Task Besiege(TessavenStateModel state, GamePlayerModel user, Guid hexId)
    {
        state.GameMap.MapModel.GetHexById(hexId).HasRaid = true;
        foreach (var victim in state.OpponentsOf(user).Where(other => other.HasBuildingAt(hexId) && other.HandSize > 0))
        {
            user.AddResource(await _resources.RemoveRandomResourceFromPlayer(state, victim), 1);
            await SendHand(state, victim);
        }

        await SendHand(state, user);
    }

    private static Task UseBishop(TessavenStateModel state, GamePlayerModel user, Guid hexId)
    {
        state.OpponentsOf(user).First(other => other.Raid?.HexId == hexId).Raid = null;
        var hex = state.GameMap.MapModel.GetHexById(hexId);
        hex.HasRaid = false;
        hex.IsImmune = true;
        return Task.CompletedTask;
    }

    private async Task UseDeserter(TessavenStateModel state, GamePlayerModel user, GamePlayerModel victim)
    {
        await ChangeMilitary(state, victim, -1);
        await ChangeMilitary(state, user, +1);
        await _barbarians.Update(state);
    }

    private async Task<bool> UseVandal(TessavenStateModel state, GamePlayerModel user, string? payload)
    {
        var edge = Read<RoadCoordinateDto>(payload).ToModel();
        if (_rules.VandalTargets(state, user).Find(road => road.RoadCoordinateModel == edge) is not { } chosen)
            return false;

        await _building.RemoveRoad(state, chosen);
        return true;
    }

    private async Task UseRaze(TessavenStateModel state, GamePlayerModel user, BuildingModel city)
    {
        await _building.RazeCity(state, city.OwnerId, city.Id);
        await SendToRoom(state, new BuildingPlacedEvent(city.ToDto()), TessavenRoomEventType.BuildingPlaced);
        await _players.UpdateVictoryPoints(state, city.OwnerId);
        await ChangeMilitary(state, user, -1);
        await _barbarians.Update(state);
    }

    private async Task UseSpy(TessavenStateModel state, GamePlayerModel user)
    {
        if (_rules.SpyVictims(state, user) is not [var victim, ..])
            return;

        var stolen = victim.DevCards[0];
        victim.DevCards.RemoveAt(0);
        await _players.AddDevCard(state, user.PlayerId, stolen);
    }

    /// <summary>Moves to the user the cards, one id each, that <paramref name="pick"/> names for each giver.</summary>
    private async Task TakeFrom(
        TessavenStateModel state, GamePlayerModel user, IEnumerable<GamePlayerModel> givers, Func<GamePlayerModel, List<Guid>> pick)
    {
        foreach (var giver in givers)
        {
            var cards = pick(giver);
            foreach (var resourceId in cards)
            {
                giver.RemoveResource(resourceId, 1);
                user.AddResource(resourceId, 1);
            }

            if (cards.Count > 0)
                await SendHand(state, giver);
        }

        await SendHand(state, user);
    }

    private Task ChangeMilitary(TessavenStateModel state, GamePlayerModel player, int change)
    {
        player.MilitaryPower += change;
        var report = new UpgradeMilitaryEvent(player.PlayerId, player.MilitaryPower, player.Resources.ToDtos());
        return SendToRoom(state, report, TessavenRoomEventType.UpgradeMilitary);
    }
}

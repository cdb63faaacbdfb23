using Foundation.Configs;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Extensions;
using Tessaven.Platform;
using Tessaven.Platform.Dice;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

/// <summary>Eats holes into the die until it is gone. Without its material the die stays as it is.</summary>
public sealed class DiceDisappearEffectDissolveProvider : IDiceEffectProvider
{
    private const float Delay = 1;
    private const float DissolveTime = 3;

    private readonly PhysicsDie _die;
    private readonly string _materialPath;
    private DieMaterial? _ownMaterial;
    private DissolveMaterial? _dissolveMaterial;

    /// <param name="data">The die's look, which the dissolve takes from the die itself once it is dressed.</param>
    public DiceDisappearEffectDissolveProvider(IDiceData data, PhysicsDie dice, string materialPath) =>
        (_die, _materialPath) = (Require.Present(dice), materialPath);

    public Task Load(CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);

        _ownMaterial ??= _die.Material;
        _dissolveMaterial ??= PlatformServices.Current.Assets.Find("materials", _materialPath, ".json") is { } file
            ? AuthoredFile.Read<DissolveMaterial>(file)
            : null;
        if (_ownMaterial is not null && _dissolveMaterial is not null)
            (_die.Material, _die.DissolveAmount) = (_ownMaterial with { Grain = _dissolveMaterial.Grain }, 0);
        return Task.CompletedTask;
    }

    public Task RunEffect(CancellationToken cancellation) =>
        DiceEffectAnimation.Animate(Delay, DissolveTime, amount => _die.DissolveAmount = amount, cancellation);

    public void Dispose()
    {
    }

    private sealed record DissolveMaterial(int Grain);
}

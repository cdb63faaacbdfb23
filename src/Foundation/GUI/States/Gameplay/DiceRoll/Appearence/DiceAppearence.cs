/*
 * Prepares a die for a throw, either by doing nothing or by showing it and putting on the material
 * its data supplies. That material is fetched on the first Load and reused by later ones.
 */
using Foundation.GUI.States.Gameplay.DiceRoll.Extensions;
using Tessaven.Platform.Dice;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Appearence;

/// <summary>Dresses a die for a throw.</summary>
public interface IDiceAppearence : IDisposable
{
    Task Load(CancellationToken cancellation);
}

/// <summary>Leaves the die as it is.</summary>
public sealed class DiceAppearenceDefault : IDiceAppearence
{
    public Task Load(CancellationToken cancellation) => Task.CompletedTask;

    public void Dispose()
    {
    }
}

public sealed class DiceAppearenceFromVisualData : IDiceAppearence
{
    private readonly PhysicsDie _die;
    private readonly IDiceData _data;
    private DieMaterial? _material;

    public DiceAppearenceFromVisualData(PhysicsDie dice, IDiceData data)
    {
        (_die, _data) = (Require.Present(dice), Require.Present(data));
        _die.Active = true;
    }

    public async Task Load(CancellationToken cancellation)
    {
        _die.Active = true;
        // Checked after the die is made active, so a cancelled load still shows the die but leaves
        // its material unchanged.
        cancellation.ThrowIfCancellationRequested();
        _die.Material = _material ??= await _data.Face.GetFaceMaterial();
    }

    public void Dispose()
    {
    }
}

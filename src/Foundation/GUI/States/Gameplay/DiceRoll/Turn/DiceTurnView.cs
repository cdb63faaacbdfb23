/*
 * Shows and hides the dice by switching one node on and off.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Services;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Turn;

public interface IDiceTurnView
{
    void Show(DicesThrownCmd command, IClientGameService game);

    void Hide();
}

/// <summary>Switches the picture of the dice on and off.</summary>
public sealed class DiceTurnView(Node picture) : IDiceTurnView
{
    /// <summary>
    /// The command and the game play no part here: the same node is shown whoever has thrown.
    /// </summary>
    public void Show(DicesThrownCmd command, IClientGameService game) => picture.Active = true;

    public void Hide() => picture.Active = false;
}

/*
 * Lets a constructor reject a null argument within a field initializer, naming the argument by the
 * expression the caller wrote.
 */
using System.Runtime.CompilerServices;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Extensions;

internal static class Require
{
    public static T Present<T>(T? argument, [CallerArgumentExpression(nameof(argument))] string? name = null) where T : class =>
        argument ?? throw new ArgumentNullException(name, "Can't be null");
}

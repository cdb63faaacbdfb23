using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core.Avatar;

/// <summary>The faces that stand in for players who have no picture of their own.</summary>
public static class Portraits
{
    private const int Count = 9;

    public static Sprite Computer => "avatars/bot";

    /// <summary>A player keeps one face on every screen, so it follows from their id and nothing else.</summary>
    public static Sprite Of(Guid playerId, bool isComputer = false) =>
        isComputer ? Computer : OfNumber(Fold(playerId.ToByteArray()));

    /// <summary>For a player known only by their account number; an account of 0 is a computer player's seat.</summary>
    public static Sprite OfAccount(long accountNumber) =>
        accountNumber == 0 ? Computer : OfNumber((ulong)accountNumber);

    public static Sprite Any(Random random) => OfNumber((ulong)random.Next(Count));

    private static ulong Fold(byte[] bytes) => BitConverter.ToUInt64(bytes, 0) ^ BitConverter.ToUInt64(bytes, 8);

    private static Sprite OfNumber(ulong number) => $"avatars/{number % Count + 1}";
}

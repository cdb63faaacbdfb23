using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The faces of the last throw.</summary>
public sealed class UIDicesLogView : Panel
{
    private const float FaceSize = 64;

    private readonly Image _white = new(null, FaceSize);
    private readonly Image _red = new(null, FaceSize);
    private readonly Image _event = new(null, FaceSize);

    public UIDicesLogView() : base(Gap.None)
    {
        (Name, Active, CachesAsLayer) = ("DiceLog", false, true);
        Padding = new(Gap.Medium + Gap.Tiny, Gap.Tiny, Gap.Medium + Gap.Tiny, Gap.Medium);
        Add(new Row(Gap.Small) { _white, _red, _event }.Justified(Align.Stretch));
    }

    public void Show(DiceThrowModel dice)
    {
        (_white.Sprite, _red.Sprite, _event.Sprite) = ($"dice/{dice.Value1}", $"dice/red-{dice.Value2}", FaceOf(dice.EventDice));
        Active = true;
    }

    public void Hide() => Active = false;

    private static Sprite FaceOf(DiceEventType type) => type switch
    {
        DiceEventType.Science => "dice/science",
        DiceEventType.Commerce => "dice/commerce",
        DiceEventType.Politics => "dice/politics",
        _ => "dice/barbarians",
    };
}

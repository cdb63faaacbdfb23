using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The faces of the last throw.</summary>
public sealed class UIDicesLogView : Panel
{
    private const float FaceSize = 64;

    private readonly Image _dice1 = new(null, FaceSize);
    private readonly Image _dice2 = new(null, FaceSize);
    private readonly Image _eventDice = new(null, FaceSize);

    // At the index of the value itself, 1 to 6.
    private readonly Sprite?[] _diceValueSprites = [null, "dice/1", "dice/2", "dice/3", "dice/4", "dice/5", "dice/6"];

    // The second die is the red one, whose value decides who draws a culture card: it keeps its colour here as on the
    // board, so the log still tells the two apart once the dice have gone.
    private readonly Sprite?[] _redDiceValueSprites =
        [null, "dice/red-1", "dice/red-2", "dice/red-3", "dice/red-4", "dice/red-5", "dice/red-6"];
    private readonly Sprite _scienceSprite = "dice/science";
    private readonly Sprite _commerceSprite = "dice/commerce";
    private readonly Sprite _politicsSprite = "dice/politics";
    private readonly Sprite _barbarianSprite = "dice/barbarians";
    private readonly Dictionary<DiceEventType, Sprite> _eventSprites = [];

    public UIDicesLogView() : base(Gap.None)
    {
        (Name, CachesAsLayer) = ("DiceLog", true);
        Padding = new(Gap.Medium + Gap.Tiny, Gap.Tiny, Gap.Medium + Gap.Tiny, Gap.Medium);
        Add(new Row(Gap.Small) { _dice1, _dice2, _eventDice }.Justified(Align.Stretch));
        Initialize();
    }

    public void Show(DiceThrowModel dice)
    {
        _dice1.Sprite = _diceValueSprites[dice.Value1];
        _dice2.Sprite = _redDiceValueSprites[dice.Value2];
        _eventDice.Sprite = _eventSprites[dice.EventDice];
        Active = true;
    }

    public void Hide() => Active = false;

    private void Initialize()
    {
        _eventSprites[DiceEventType.Science] = _scienceSprite;
        _eventSprites[DiceEventType.Commerce] = _commerceSprite;
        _eventSprites[DiceEventType.Politics] = _politicsSprite;
        _eventSprites[DiceEventType.Barbarian] = _barbarianSprite;
        Hide();
    }
}

/*
 * Extends the avatar with military strength, victory points and a veil over the portrait, as one
 * player's entry in a row of siblings. Setup stores the player's model and resets the entry to its
 * unselected skin with the veil off, after which the two setters refresh single numbers. Select
 * changes both the skin and the entry's place among its siblings, so it affects the order of the
 * whole row.
 */
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

public sealed class UITopPanelPlayerView : UIAvatarView
{
    public const float EntryHeight = 100;

    private readonly Label _score = new(style: TextStyles.Score, align: TextAlign.Center) { Name = "Score" };
    private readonly Label _strength = new(style: TextStyles.Strong) { Name = "Strength" };
    private readonly Node _awayRoot = new() { Name = "Away", Anchor = Anchor.Fill, Skin = new(Palette.Scrim, Skin.Round), IgnoresPointer = true };
    private readonly Node _onlineRoot;
    /// <summary>
    /// Starts as an empty model, so PlayerId and SafeHand can be read before Setup.
    /// </summary>
    private GamePlayerModel _player = new();

    public UITopPanelPlayerView() : base(size: 76, HudTheme.PlayerName)
    {
        (Size, Padding, Spacing, CachesAsLayer) = (new(HudTheme.PlayersWidth, EntryHeight), new(12, 0), Gap.Small, true);
        _onlineRoot = Portrait;
        Portrait.Add(_awayRoot);
        var army = new Row(Gap.Small) { new Image("hud/army", 32), _strength };
        Add(new Column(Gap.None) { PlayerName, army }.Growing());
        Add(_score.AtLeast(56));
    }

    public Guid PlayerId => _player.PlayerId;

    public int SafeHand => _player.SafeHand;

    public void Setup(UIGamePlayerAvatarModel model)
    {
        _player = model.Model;
        base.Setup(model);
        // Resets the skin alone; the entry's place in the row changes in Select.
        Skin = Skins.Panel;
        SetMilitaryPower(model.MilitaryPower);
        SetVictoryPoints(model.VictoryPoints);
        (_onlineRoot.Active, _awayRoot.Active) = (true, false);
    }

    public void SetMilitaryPower(int power) => _strength.Text = $"{power}";

    public void SetVictoryPoints(int points) => _score.Text = $"{points}";

    /// <summary>The selected entry goes to the front of the row, the one deselected to its end.</summary>
    public void Select(bool isSelected)
    {
        Skin = isSelected ? HudTheme.TurnOf(Model?.Color ?? Palette.Brass) : Skins.Panel;
        if (isSelected)
            SetAsFirstSibling();
        else
            SetAsLastSibling();
    }
}

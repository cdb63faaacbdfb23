/*
 * Shows the barbarians' approach as a ship on a track, between the strengths of the two sides.
 * SetBarbariansStep marks the positions behind the ship and moves it. Both strength setters store
 * their value, write its text and end in ShowTrouble, which compares the two. The first OnEnable
 * places the ship again if a step was already set.
 */
using System.Numerics;
using Foundation.GUI.Core.Animation;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

public interface IBarbarianAttackView
{
    void SetBarbariansStep(int step);

    void SetRealmStrength(int strength);

    void SetBarbariansStrength(int strength);
}

/// <summary>The barbarians' ship on its way to the realm, between the strengths of the two sides.</summary>
public sealed class BarbarianAttackView : Row, IBarbarianAttackView
{
    private const int Positions = 8;
    private const float Pitch = 48;
    private const float ShipSize = 64;

    private readonly Row _layoutRoot = new(Gap.None) { Height = ShipSize };
    private readonly BarbarianAttackTurnView[] _turns =
        [.. Enumerable.Range(0, Positions).Select(_ => new BarbarianAttackTurnView(Pitch))];
    private readonly Image _ship = new("hud/barbarians", ShipSize) { Name = "Ship" };
    private readonly Label _realmText = new("0", HudTheme.Strength, TextAlign.Center) { Name = "RealmStrength" };
    private readonly Node _realm;
    private readonly Label _barbariansText = new("0", HudTheme.Strength, TextAlign.Center) { Name = "BarbariansStrength" };
    private readonly Color _normalColor = Palette.Paper;
    private readonly Color _troubleColor = Palette.Bad;
    /// <summary>
    /// -1 means that no step has been set; SetBarbariansStep clamps to 0 or more, so it cannot
    /// bring this value back.
    /// </summary>
    private int _turnNumber = -1;
    private int _realmStrength;
    private int _barbariansStrength;
    private bool _hasBeenActive;

    public BarbarianAttackView() : base(Gap.Medium)
    {
        (Name, Justify) = ("BarbarianTrack", Align.Center);
        _layoutRoot.Add([.. _turns, _ship.Floating(Anchor.Left)]);
        // Makes Position stand for the ship's middle, which is the point PlaceShip works out.
        _ship.Pivot = new(0.5f);
        _turns[^1].IsLast = true;
        _realm = new Row(Gap.Small) { new Image("hud/realm", ShipSize), _realmText };
        Add([_barbariansText, _layoutRoot, _realm]);
    }

    public void SetBarbariansStep(int step)
    {
        // Steps outside the track stop at its ends: -2 becomes 0 and 9 becomes 7. Step 3 marks
        // positions 0, 1 and 2 as passed, not the one the ship is on.
        _turnNumber = Math.Clamp(step, 0, Positions - 1);
        foreach (var (index, turn) in _turns.Index())
            turn.IsPassed = index < _turnNumber;

        PlaceShip();
    }

    public void SetRealmStrength(int strength)
    {
        (_realmStrength, _realmText.Text) = (strength, $"{strength}");
        ShowTrouble();
    }

    public void SetBarbariansStrength(int strength)
    {
        (_barbariansStrength, _barbariansText.Text) = (strength, $"{strength}");
        ShowTrouble();
    }

    // The strengths are stored anew from here on; what the texts already say stands.
    protected override void OnEnable()
    {
        base.OnEnable();
        // Later activations keep the ship and the stored strengths as they are.
        if (_hasBeenActive)
            return;

        _hasBeenActive = true;
        if (_turnNumber < 0)
            return;

        PlaceShip();
        (_realmStrength, _barbariansStrength) = (0, 0);
    }

    /// <summary>
    /// The half puts the ship at the middle of its position: step 0 gives x = 24 and step 7 gives
    /// 360, on a track 384 wide.
    /// </summary>
    private void PlaceShip() => _ship.Position = new Vector2((_turnNumber + 0.5f) * Pitch, Gap.Tiny);

    private void ShowTrouble()
    {
        // Equal strengths are no trouble: 3 against 3 keeps the normal colour, 2 against 3 does
        // not.
        var isInTrouble = _realmStrength < _barbariansStrength;
        _barbariansText.Color = isInTrouble ? _troubleColor : _normalColor;
        // The colour is set even while the view is hidden, but the shake plays only when it is
        // active. It plays again on each strength update as long as the realm is weaker.
        if (isInTrouble && IsActiveInHierarchy)
            UIAnimationProvider.Shake(_realm);
    }
}

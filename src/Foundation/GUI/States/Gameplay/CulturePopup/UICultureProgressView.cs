/*
 * Draws a track as a column of steps over a vertical rail, coloured up to the player's level, and
 * stands the players' portraits beside the steps. UICultureProgressView makes one
 * UICultureProgressLevelView per level and passes it the player's level, from which each picks its
 * own look. Portraits are moved between levels by AddOpponent, which respaces both the level left
 * and the level joined. Pitch and StepCentre are shared, so the rail meets the middle of each
 * step.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>The ladder of a track, with level 0 at its foot.</summary>
public sealed class UICultureProgressView : Node
{
    private const float RailWidth = 10;

    private readonly Node _climbed;
    private int _shownLevel = -1;

    public UICultureProgressView(CultureTrack track)
    {
        // Level 0 is included, hence the extra one, and each level's index equals its number.
        Levels =
            [.. Enumerable.Range(0, CultureTrack.MaxLevel + 1).Select(level => new UICultureProgressLevelView(track, level))];
        _climbed = Rail(Skins.Disc(track.Color));
        // The rail spans from the middle of the lowest step to the middle of the highest, one
        // Pitch less than the whole height. The coloured part is added second, to lie over it.
        Add([Rail(Skins.Pill).High(CultureTrack.MaxLevel * UICultureProgressLevelView.Pitch), _climbed]);
        Add(new Column(Gap.None) { Levels.Reverse() }.Filling());
        Height = Levels.Count * UICultureProgressLevelView.Pitch;
        if (_shownLevel < 0)
            SetCurrentPlayerLevel(0);
    }

    public IReadOnlyList<UICultureProgressLevelView> Levels { get; }

    public void SetCurrentPlayerLevel(int level)
    {
        _shownLevel = level;
        // Level 3 gives 3 * 76 = 228. The rail starts 38 up, so it ends at 266, the middle of step
        // 3.
        _climbed.Height = level * UICultureProgressLevelView.Pitch;
        foreach (var step in Levels)
            step.ShowProgress(level);
    }

    /// <summary>
    /// Half the rail's width is taken off StepCentre because the offset places its left edge.
    /// </summary>
    private static Node Rail(Skin skin) => new Node().Wide(RailWidth).Skinned(skin).PassingPointer()
        .Floating(Anchor.BottomLeft, UICultureProgressLevelView.StepCentre - RailWidth / 2, UICultureProgressLevelView.Pitch / 2);
}

/// <summary>One level: the players who stand on it, its step, and room for what it grants.</summary>
public sealed class UICultureProgressLevelView : Row
{
    public const float Pitch = 76;
    public const float StepCentre = PlayersWidth + Gap.Small + StepSize / 2;

    private const float PlayersWidth = 128;
    private const float StepSize = 52;

    private readonly CultureTrack _track;
    private readonly Row _players = new Row(Gap.None).Justified(Align.End).Wide(PlayersWidth);
    private readonly Label _step;

    public UICultureProgressLevelView(CultureTrack track, int level) : base(Gap.Small)
    {
        (_track, Level, Name, Height) = (track, level, $"Level{level}", Pitch);
        _step = new Label($"{level}", TextStyles.Number, TextAlign.Center).Sized(StepSize).PassingPointer();
        Add(Standing = new UICulturePlayersTooltipHolder(track.Type, level) { _players.PassingPointer(), _step });
    }

    public int Level { get; }

    /// <summary>The players and the step, which a tooltip names.</summary>
    public UICulturePlayersTooltipHolder Standing { get; }

    public IReadOnlyList<UICultureAvatarView> Players => [.. _players.Children.OfType<UICultureAvatarView>()];

    public void ShowProgress(int myLevel) => (_step.Skin, _step.Color) = Level switch
    {
        _ when Level < myLevel => (Skins.Disc(_track.Color), Tints.OnBright),
        _ when Level == myLevel => (PopupTheme.OwnStep(_track.Color), Tints.OnBright),
        _ => (Skins.Pill, Tints.Quiet),
    };

    /// <summary>Takes the portrait away from the level on which it stood.</summary>
    public void AddOpponent(UICultureAvatarView avatar)
    {
        // Looked up before the move, since afterwards the search would find this level. It is null
        // for a portrait that was not on a ladder.
        var formerLevel = avatar.FindAbove<UICultureProgressLevelView>();
        avatar.SetParent(_players);
        avatar.Active = true;
        formerLevel?.FitPlayers();
        FitPlayers();
    }

    /// <summary>The portraits overlap as far as they must to fit.</summary>
    private void FitPlayers()
    {
        var players = Players;
        // Two portraits need 96 of the 128 and keep a spacing of 0. Three need 144, so (128 - 144)
        // / 2 = -8 makes them overlap just enough. The Max avoids dividing by zero for a single
        // portrait.
        _players.Spacing =
            Math.Min(0, (PlayersWidth - players.Count * UICultureAvatarView.Diameter) / Math.Max(1, players.Count - 1));
        // The first portrait lies over no other, so it gets no shadow.
        foreach (var (index, avatar) in players.Index())
            avatar.SetShadowActive(index > 0 && _players.Spacing < 0);
    }
}

using System.Numerics;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>A note that stands beside a part of a track, and within given bounds.</summary>
public abstract class UICultureNote : Column
{
    protected UICultureNote(Skin skin) : base(Gap.Tiny) =>
        (Skin, Padding, IsFloating, IgnoresPointer, Active) = (skin, Gap.Medium, true, true, false);

    public virtual void OnHide() => Active = false;

    /// <summary>Above the holder, or beneath it when inverse.</summary>
    protected void ShowAt(Node holder, Node bounds, bool isInverse = false)
    {
        Active = true;
        var (half, target, room) = (WorldRect.Size / 2, holder.WorldRect, bounds.WorldRect);
        var centre = new Vector2(target.Center.X, isInverse ? target.Min.Y - half.Y : target.Max.Y + half.Y);
        WorldPosition = Vector2.Clamp(centre, room.Min + half, room.Max - half);
    }
}

/// <summary>Says what a building grants.</summary>
public sealed class UICultureTooltip : UICultureNote
{
    private readonly Label _text = new(style: TextStyles.OnPaper);

    public UICultureTooltip() : base(Skins.Paper)
    {
        (Name, Width) = ("BuildingTooltip", 440);
        Add(_text);
    }

    public void Show(UICultureTooltipHolder holder, Node bounds)
    {
        _text.Text = LocalizationProvider.GetGameString(holder.LocalizationKey);
        ShowAt(holder, bounds);
    }
}

/// <summary>Names the players who stand on a level.</summary>
public sealed class UICulturePlayersTooltip : UICultureNote
{
    private const int MaxColumns = 4;

    private readonly Grid _grid = new(MaxColumns, Gap.Small);
    private Action? _releaseAvatars;

    public UICulturePlayersTooltip() : base(Skins.Paper)
    {
        Name = "PlayersTooltip";
        Add(_grid);
    }

    /// <summary>Gives the avatars back when the tooltip hides.</summary>
    public void SetReleaseAvatars(Action releaseAvatars) => _releaseAvatars = releaseAvatars;

    public override void OnHide()
    {
        base.OnHide();
        _releaseAvatars?.Invoke();
    }

    public void Show(IReadOnlyList<UIAvatarView> avatars, Node holder, Node bounds, bool isInverse)
    {
        _grid.Columns = Math.Min(avatars.Count, MaxColumns);
        foreach (var avatar in avatars)
        {
            avatar.SetParent(_grid);
            avatar.Scale = 1;
        }

        ShowAt(holder, bounds, isInverse);
    }
}

/// <summary>A building of a track, which explains itself when pressed.</summary>
public sealed class UICultureTooltipHolder(CultureTrack track, int buildingIndex) : Row
{
    public TessavenCultureType CultureType => track.Type;

    public int BuildingIndex => buildingIndex;

    public LocalizedText Title => track.BuildingName(buildingIndex);

    public string LocalizationKey => track.BuildingHintKey(buildingIndex);
}

/// <summary>A step with the players who stand on it, who are named when it is pressed.</summary>
public sealed class UICulturePlayersTooltipHolder : Row
{
    private Action<UICulturePlayersTooltipHolder>? _onClick;

    public UICulturePlayersTooltipHolder(TessavenCultureType cultureType, int cultureLevel) : base(Gap.Small)
    {
        (Name, CultureType, CultureLevel) = ("Players", cultureType, cultureLevel);
        Pointer.Clicked += _ => OnClick();
    }

    public TessavenCultureType CultureType { get; }

    public int CultureLevel { get; }

    public void SetClickHandler(Action<UICulturePlayersTooltipHolder> onClick) => _onClick = onClick;

    public void OnClick() => _onClick?.Invoke(this);
}

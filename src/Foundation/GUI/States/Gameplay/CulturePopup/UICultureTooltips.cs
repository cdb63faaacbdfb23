using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>Says what a building grants.</summary>
public sealed class UICultureTooltip : UIView
{
    private readonly Node _anchor = new() { IsFloating = true };
    private readonly Label _text = new(style: TextStyles.OnPaper);
    private readonly Column _layout = CultureNote.Layout(440);

    public UICultureTooltip(int buildingIndex) => (Name, IgnoresPointer) = ($"BuildingTooltip{buildingIndex + 1}", true);

    public void Show(UICultureTooltipHolder holder, Node bounds)
    {
        Active = true;
        _anchor.WorldPosition = holder.WorldRect.Center;
        _text.Text = LocalizationProvider.GetGameString(holder.LocalizationKey);
        CultureNote.Place(_layout, holder, bounds, isInverse: false, isHeldUpright: true);
        Show();
    }

    public void OnHide() => Hide(forced: true);

    protected override Node Build()
    {
        _layout.Add(_text);
        return new Node { _anchor, _layout }.Filling();
    }
}

/// <summary>Names the players who stand on a level, on the other side of it when inverse.</summary>
public sealed class UICulturePlayersTooltip : UIView
{
    private const int MaxColumns = 4;

    private readonly bool _isInverse;
    private readonly Node _anchor = new() { IsFloating = true };
    private readonly Column _layout = CultureNote.Layout();
    private readonly Grid _gridLayout = new(MaxColumns, Gap.Small);
    private Action? _releaseAvatars;

    public UICulturePlayersTooltip(bool isInverse) =>
        (_isInverse, Name, IgnoresPointer) = (isInverse, isInverse ? "InversePlayersTooltip" : "PlayersTooltip", true);

    /// <summary>Gives the avatars back when the tooltip hides.</summary>
    public void SetReleaseAvatars(Action releaseAvatars) => _releaseAvatars = releaseAvatars;

    public void OnHide()
    {
        Hide(forced: true);
        _releaseAvatars?.Invoke();
    }

    public void Show(IReadOnlyList<UIAvatarView> avatars, Node holder, Node bounds)
    {
        Active = true;
        _anchor.WorldPosition = holder.WorldRect.Center;
        _gridLayout.Columns = Math.Min(avatars.Count, MaxColumns);
        foreach (var avatar in avatars)
        {
            avatar.SetParent(_gridLayout);
            avatar.Scale = 1;
        }

        CultureNote.Place(_layout, holder, bounds, _isInverse);
        Show();
    }

    protected override Node Build()
    {
        _layout.Add(_gridLayout);
        return new Node { _anchor, _layout }.Filling();
    }
}

/// <summary>The paper on which a tooltip of a track is written, kept within given bounds.</summary>
internal static class CultureNote
{
    public static Column Layout(float? width = null)
    {
        var layout = new Column(Gap.Tiny) { Skin = Skins.Paper, Padding = Gap.Medium, IsFloating = true, IgnoresPointer = true };
        if (width is { } wide)
            layout.Width = wide;
        return layout;
    }

    /// <summary>
    /// Above the holder, or beneath it when inverse, moved sideways into the bounds and, when held upright too, up or
    /// down into them.
    /// </summary>
    public static void Place(Node layout, Node holder, Node bounds, bool isInverse, bool isHeldUpright = false)
    {
        var (half, target, room) = (layout.WorldRect.Size / 2, holder.WorldRect, bounds.WorldRect);
        var centre = new Vector2(target.Center.X, isInverse ? target.Min.Y - half.Y : target.Max.Y + half.Y);
        var held = Vector2.Clamp(centre, room.Min + half, room.Max - half);
        layout.WorldPosition = isHeldUpright ? held : centre with { X = held.X };
    }
}

/// <summary>A building of a track, which explains itself when pressed.</summary>
public sealed class UICultureTooltipHolder(CultureTrack track, int buildingIndex) : Row
{
    public TessavenCultureType CultureType => track.Type;

    public int BuildingIndex => buildingIndex;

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

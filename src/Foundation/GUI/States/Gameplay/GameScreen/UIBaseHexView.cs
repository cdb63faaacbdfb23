using System.Numerics;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Models;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public enum UIHexViewType
{
    Resource,
    Random,
    Sea,
    SeaPort,
    MockWater,
}

/// <summary>A corner of a hex view, as an offset from its centre.</summary>
public readonly record struct NodePosition(NodeDirectionType NodeDirectionType, Vector2 Offset);

public abstract class UIBaseHexView : Node
{
    private const float Radius = BoardTheme.HexSize / 2f;
    private const float HalfWidth = Radius * HexagonValues.InnerRadius / HexagonValues.OuterRadius;

    private readonly Image _backgroundImage = new Image().Filling();
    private Action<Guid>? _onHexClick;

    protected UIBaseHexView()
    {
        (Anchor, Pivot, HitShape) = (Anchor.TopLeft, new(0.5f), HitShape.Hexagon);
        Add([_backgroundImage, Face, FogOfWar, RaidHolder]);
        Pointer.Clicked += _ => OnClick();
    }

    public static IReadOnlyList<NodePosition> NodePositions { get; } =
    [
        new(NodeDirectionType.Top, new(0, Radius)),
        new(NodeDirectionType.TopLeft, new(-HalfWidth, Radius / 2)),
        new(NodeDirectionType.TopRight, new(HalfWidth, Radius / 2)),
        new(NodeDirectionType.Bottom, new(0, -Radius)),
        new(NodeDirectionType.BottomLeft, new(-HalfWidth, -Radius / 2)),
        new(NodeDirectionType.BottomRight, new(HalfWidth, -Radius / 2)),
    ];

    public abstract UIHexViewType HexType { get; }

    public virtual int AssignedDiceNumber => 0;

    public Guid Id => Model?.Id ?? Guid.Empty;

    public bool IsFogged { get; private set; }

    /// <summary>Where the hex's raid and immunity markers stand.</summary>
    public Node RaidHolder { get; } = new() { Position = new(0, 30) };

    protected HexModel? Model { get; private set; }

    /// <summary>Holds what the kind of view adds, beneath the fog.</summary>
    protected Node Face { get; } = new Node().Filling().PassingPointer();

    protected Image FogOfWar { get; } = new Image("terrain/fog", BoardTheme.TileSize).Hidden();

    /// <summary>Board rows run downwards and the canvas runs upwards.</summary>
    public void SetupPositionAndSize(float size, Vector2 screenPos) =>
        (Position, Size) = (screenPos with { Y = -screenPos.Y }, new(size));

    public virtual void SetupViewData(HexModel hexModel, Action<Guid>? onHexClick)
    {
        (Model, _onHexClick) = (hexModel, onHexClick);
        Name = $"Hex{(int)hexModel.Position.X}_{(int)hexModel.Position.Y}";
        IsFogged = hexModel is { FogOfWar: true, RevealFogOfWar: false };
        FogOfWar.Active = IsFogged;
    }

    /// <summary>Where one of this hex's corners lies, in the space of the hex views.</summary>
    public Vector2 PositionOf(NodeDirectionType corner) =>
        Position + NodePositions.First(anchor => anchor.NodeDirectionType == corner).Offset;

    public void OnClick() => _onHexClick?.Invoke(Id);

    public void SetBackgroundImage(Sprite? sprite) => _backgroundImage.Sprite = sprite;

    /// <summary>Steps the land back behind the heat map; only the resource family fades.</summary>
    public virtual void SetFade(bool isActive)
    {
    }

    public virtual void SetTextColor(Color textColor)
    {
    }
}

using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Models;
using SharedMeta.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The two piers that lead from a port to the corners that it shares with the neighbour in one direction.</summary>
public sealed class UIPortLinks : Node
{
    private const float DegreesPerSide = 360f / HexagonValues.HexSides;

    public UIPortLinks(HexDirection direction)
    {
        Direction = direction;
        Add([Pier((int)direction), Pier((int)direction + 1)]);
    }

    public HexDirection Direction { get; }

    private static Image Pier(int cornerFromTop) =>
        new("ports/pier", 22, 60) { Pivot = new(0.5f, 0), Rotation = -cornerFromTop * DegreesPerSide };
}

/// <summary>The sign of a port and its link to the land.</summary>
internal sealed class Harbour : Node
{
    private readonly UIPortLinks[] _links = [.. Enum.GetValues<HexDirection>().Select(direction => new UIPortLinks(direction))];
    private readonly Image _portIcon = new("ports/random", 68);

    public Harbour()
    {
        Name = "Harbour";
        Add([.. _links, _portIcon]);
    }

    public void Setup(HexModel hex)
    {
        _portIcon.Sprite = hex.GetPortConfig()?.Image ?? _portIcon.Sprite;
        var side = hex.AssignedNeighbor == Guid.Empty ? -1 : Array.IndexOf(hex.Neighbors, hex.AssignedNeighbor);
        foreach (var link in _links)
            link.Active = (int)link.Direction == side;
    }
}

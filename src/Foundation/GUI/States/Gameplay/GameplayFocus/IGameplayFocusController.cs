using System.Numerics;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

/// <summary>A single flag is a state of the camera, and a combination a set of states.</summary>
[Flags]
public enum GameFocusStateType
{
    Idle = 1,
    Move = 2,
    Zoom = 4,
    StepZoom = 8,
    Focus = 16,
    GameFocus = 32,
    GameShake = 64,
    Reset = 128,
}

public enum GameAutoFocusType
{
    OpponentTurn,
    PlayerTurn,
    OpponentBuilt,
    MetroPlaced,
    Raid,
    Merchant,
    DevCardRaze,
    CityDestroyed,
    InventorDevCards,
    OtherDevCards,
}

public enum GameShakeType
{
    DiceRollShake,
    PlayerTileRaided,
    CityRazedWithDevCard,
    BarbariansAttak,
}

/// <summary>The camera over the board. A request that it cannot follow now is dropped.</summary>
public interface IGameplayFocusController
{
    /// <summary>Switches the player's control of the camera; the game's own requests still run.</summary>
    void SetActive(bool isActive);

    /// <param name="focusPoint">A world position.</param>
    void ChangeAutoFocus(Vector2? focusPoint, GameAutoFocusType type);

    void ChangeFocus(GameFocusStateType type);

    void Shake(GameShakeType type);

    void AddElementToShake(Node element);

    void RemoveElementToShake(Node element);

    /// <summary>Gives the camera the content that it moves and scales.</summary>
    void SetControlElement(Node element);
}

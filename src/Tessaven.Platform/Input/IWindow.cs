using System.Numerics;

namespace Tessaven.Platform.Input;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
    Move,
    NotAllowed,
}

public interface IWindow
{
    /// <summary>The drawable size in pixels, the unit of every input position.</summary>
    Vector2 Size { get; }

    /// <summary>1 on an ordinary display, 2 on one of twice the density.</summary>
    float Density { get; }

    float Dpi => 96 * Density;

    CursorShape Cursor { get; set; }

    string Clipboard { get; set; }

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    bool KeepsScreenAwake { get; set; }

    /// <summary>Lets typed text arrive. The rectangle, in pixels, tells an input method where the field is.</summary>
    void StartTextInput(Vector2 position, Vector2 size);

    void StopTextInput();

    /// <summary>Opens a web or mail address in the player's own program; false when it could not.</summary>
    bool OpenUrl(string url);
}

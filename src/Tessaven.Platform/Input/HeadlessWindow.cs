/*
 * Keeps window state in plain properties, so that code can set a size, density or clipboard text
 * and read back the cursor, opened addresses and text input flag.
 */
using System.Numerics;

namespace Tessaven.Platform.Input;

/// <summary>A window that shows nothing and remembers what was asked of it.</summary>
public sealed class HeadlessWindow(int width = 1920, int height = 1080) : IWindow
{
    private readonly List<string> _openedUrls = [];

    public Vector2 Size { get; set; } = new(width, height);

    public float Density { get; set; } = 1;

    public CursorShape Cursor { get; set; }

    public string Clipboard { get; set; } = "";

    public bool KeepsScreenAwake { get; set; }

    public bool IsTextInputActive { get; private set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void StartTextInput(Vector2 position, Vector2 size) => IsTextInputActive = true;

    public void StopTextInput() => IsTextInputActive = false;

    public bool OpenUrl(string url)
    {
        // Addresses are kept in call order, repeats included, and the answer is success for any
        // text.
        _openedUrls.Add(url);
        return true;
    }
}

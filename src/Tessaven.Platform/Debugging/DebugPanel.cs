/*
 * Collects option containers and information readers until F12 opens the panel. The first opening
 * builds a DebugWindow on the stage's overlay; later ones only switch that window's Active. Start
 * has to come first, because it creates the console recorder and subscribes to the key. The window
 * reads back through ReadInfo, and its report form through GatherReport, which joins the typed
 * text to the recorded console, the same information and a picture.
 */
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Debugging;

/// <summary>
/// The testers' panel of options, information and problem reports. Once it is started, F12 opens and closes it.
/// </summary>
public sealed class DebugPanel(Stage stage) : IDisposable
{
    private const Key ToggleKey = Key.F12;

    private readonly List<object> _optionContainers = [];
    private readonly List<(string Category, string Name, Func<object?> Read)> _info = [];
    private ConsoleRecorder? _console;
    private DebugWindow? _window;

    public event Action<bool>? VisibilityChanged;

    public bool IsStarted => _console is not null;

    public bool IsVisible => _window is { Active: true };

    public IBugReporterHandler? ReportHandler { get; set; }

    public void Start()
    {
        if (IsStarted)
            return;

        stage.Loop.Set(this);
        _console = new ConsoleRecorder(stage.Loop);
        stage.KeyPressed += OnKeyPressed;
    }

    /// <summary>
    /// Shows the members of an object that carry an <see cref="OptionAttribute"/>. Call it before the first opening.
    /// </summary>
    public void AddOptionContainer(object container) => _optionContainers.Add(container);

    /// <param name="read">Asked each time the entry is shown or reported.</param>
    public void AddInfo(string name, Func<object?> read, string category) => _info.Add((category, name, read));

    public void Dispose()
    {
        stage.KeyPressed -= OnKeyPressed;
        _console?.Dispose();
    }

    /// <summary>
    /// Every call runs the readers again, and categories keep the order in which they were first
    /// added. A name must be unique within its category, since the inner dictionary refuses a
    /// second entry under the same key.
    /// </summary>
    internal OrderedDictionary<string, OrderedDictionary<string, object?>> ReadInfo() => new(_info.GroupBy(
        entry => entry.Category,
        entry => KeyValuePair.Create(entry.Name, entry.Read()),
        (category, entries) => KeyValuePair.Create(category, new OrderedDictionary<string, object?>(entries))));

    internal BugReport GatherReport(string email, string description) => new()
    {
        Email = email,
        UserDescription = description,
        ConsoleLog = _console!.Entries,
        SystemInformation = ReadInfo(),
        ScreenshotData = PictureBehindPanel(),
    };

    private void OnKeyPressed(Key key)
    {
        if (key == ToggleKey)
            SetVisible(!IsVisible);
    }

    private void SetVisible(bool isVisible)
    {
        // The close callback comes back through SetVisible, so closing from inside the window
        // raises VisibilityChanged just as F12 does.
        if (_window is null)
            stage.Overlay.Add(_window = new DebugWindow(this, _optionContainers, onClose: () => SetVisible(false)).Hidden());
        _window.Active = isVisible;
        VisibilityChanged?.Invoke(isVisible);
    }

    private byte[] PictureBehindPanel()
    {
        // Zero alpha keeps the panel out of the picture while it stays active, so IsVisible does
        // not change during the snapshot.
        _window!.Alpha = 0;
        using var picture = stage.Snapshot(reduction: 1, blurSigma: 0).Bitmap!;
        _window.Alpha = 1;
        using var png = picture.Encode();
        return png.ToArray();
    }
}

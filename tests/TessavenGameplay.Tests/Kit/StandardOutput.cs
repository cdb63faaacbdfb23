using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;

namespace TessavenGameplay.Tests.Kit;

/// <summary>
/// What the engine writes to the standard output, line by line, as seen from one test. Tests run side by side and share
/// the process's output, so each reads only the lines written in its own flow of control.
/// </summary>
public sealed class StandardOutput
{
    private static readonly AsyncLocal<StandardOutput?> Current = new();

    private readonly StringBuilder _text = new();

    private StandardOutput()
    {
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_text)
                return _text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>From here on, in the calling test and whatever it awaits, the lines written are kept here too.</summary>
    public static StandardOutput Capture() => Current.Value = new StandardOutput();

    // The router goes in before any test runs. Put in while tests write, a line begun through the console's old writer
    // would hold that writer's lock while the console takes the router's, and a line through the router takes the two
    // the other way round: the tests would wait on each other for ever.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The tests' own assembly, loaded by the test runner alone.")]
    internal static void Install() => Console.SetOut(new Router(Console.Out));

    private sealed class Router(TextWriter original) : TextWriter
    {
        public override Encoding Encoding => original.Encoding;

        public override void Write(char value)
        {
            if (Current.Value is { } capture)
                lock (capture._text)
                    capture._text.Append(value);
            original.Write(value);
        }

        public override void Write(string? value)
        {
            if (Current.Value is { } capture)
                lock (capture._text)
                    capture._text.Append(value);
            original.Write(value);
        }

        public override void WriteLine(string? value) => Write(value + Environment.NewLine);
    }
}

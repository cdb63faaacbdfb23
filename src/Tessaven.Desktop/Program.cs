using Tessaven.Desktop;

// The window must live on the process's first thread, so nothing is awaited before it has closed.
// The game handles Ctrl+C itself.
return await GameOptions.CreateCommand(options => DesktopGame.Run(options))
    .Parse(args)
    .InvokeAsync(new() { ProcessTerminationTimeout = null });

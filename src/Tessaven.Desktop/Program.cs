using Tessaven.Desktop;

// The window must live on the process's first thread, so nothing is awaited before it has closed.
// The game handles Ctrl+C itself.
return await GameOptions.CreateCommand(DesktopGame.Run).Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = null });

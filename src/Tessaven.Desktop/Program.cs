using Tessaven.Desktop;

// The window must live on the process's first thread, so nothing is awaited before it has closed.
return GameOptions.CreateCommand(DesktopGame.Run).Parse(args).Invoke();

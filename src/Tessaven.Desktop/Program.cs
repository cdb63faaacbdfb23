using Tessaven.Desktop;

// The window must live on the process's first thread, so nothing here is awaited.
return GameOptions.CreateCommand(DesktopGame.Run).Parse(args).Invoke();

namespace Essentials.Tools.Commands;

/// <summary>Data that travels on the command bus. Every receiver is handed the same object and payload.</summary>
public abstract class BaseCommand;

namespace Essentials.Interfaces;

/// <summary>Writes log lines under its own name and log group.</summary>
public interface ILogged
{
    void Log(string logMessage);
}

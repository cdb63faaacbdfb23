namespace Essentials.Interfaces;

/// <summary>Advances once per frame by the frame's time in seconds.</summary>
public interface IUpdatable
{
    void Update(float deltaTime);
}
